namespace Orvane.Game;

/// <summary>Over the screens while a store purchase runs: it takes the taps and the back key.</summary>
public sealed class UIIAPProgress : SLayer, IBlocksBackKey;
