using Orvane.Game;

namespace Orvane.Dev;

// Sheet records that the tools carry beside the audits. Nothing fills or reads them yet.

public sealed class GoogleSheetData;

public sealed class GoogleSheetKeyData;

public sealed class SheetSettingData;

/// <summary>The settings asset of the sheet records; it has no fields.</summary>
public sealed class GoogleSheetSetting;

/// <summary>A scene singleton without operations.</summary>
public sealed class GoogleSheetManager : SingletonGameObject<GoogleSheetManager>;
