namespace Orvane.Game;

/// <summary>A plain tab with a selected and a normal look; the diary's own tabs carry a face and a mark as well.</summary>
public sealed class UIDiaryTapSlot : UITabSlot<UIDiary.kTAP_TYPE>;
