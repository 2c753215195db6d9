namespace Orvane.Game;

/// <summary>The asset packs. A pack's file is its name in lower case.</summary>
public enum kBUNDLE
{
    Atlas, BG, Character, Data, Illust, Lobby, Scripts, Sounds, Tutorial, Spine, UICharacter, Textures, Contents, Banner, Talk, Scout, Battle, item, Fx,
    Story, Video,
}
