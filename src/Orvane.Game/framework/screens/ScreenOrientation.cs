/*
 * Decides which axes GameManager.Initialization may stretch, and which stretch it caps.
 */
namespace Orvane.Game;

public enum ScreenOrientation { Landscape, Portrait }
