/*
 * Scales a picture by stretching each axis, by the smaller ratio (Contain) or by the larger
 * (Cover).
 */
namespace Orvane.Engine;

public enum PictureFit { Stretch, Contain, Cover }
