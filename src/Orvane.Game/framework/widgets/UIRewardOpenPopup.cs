/*
 * Adds no members to SLayer, only a distinct layer type.
 */
namespace Orvane.Game;

public sealed class UIRewardOpenPopup : SLayer;
