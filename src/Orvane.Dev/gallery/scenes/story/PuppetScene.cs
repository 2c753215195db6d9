/*
 * Stands puppets in front of a lobby background and photographs them in three casts: emotions,
 * effects with festive costumes, and a zoom. Acting builds the data for a posed puppet, and the
 * local Shot turns a cast into puppets, takes the picture and clears them away.
 */
using Orvane.Game;
using static Orvane.VNCharacterData;

namespace Orvane.Dev;

sealed class PuppetScene : IGalleryScene
{
    /// <summary>
    /// Base number to which the character's code is added: code 5 wears 125221 and code 7 wears
    /// 125223.
    /// </summary>
    const int FestiveCostumes = 125216;

    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        // Added to the root once and kept, so the three shots share one background.
        var place = new Node("Place", driver.World.Root).Add<Picture>();
        place.Texture = Assets.Load<Texture>("Textures/BG/BG_Lobby_01");
        place.FitToTexture();

        void Shot(string state, params VNCharacterData[] cast)
        {
            var puppets = Array.ConvertAll(cast, driver.ShowPuppet);
            gallery.Shot(nameof(UISpineCharacterSlot), state);
            // Disposed after the shot, or the next cast would stand among these puppets.
            Array.ForEach(puppets, puppet => puppet.DisposeObject());
        }

        Shot(
            "emotions",
            Acting(3, kPOSITION.Left, kFACE.Shy, kPOSE.Embress, emotion: 3),
            Acting(2, kPOSITION.Center, kFACE.Smile_2, kPOSE.Confident, emotion: 1),
            Acting(4, kPOSITION.Right, kFACE.Ignore, kPOSE.Puzzled, emotion: 2));
        Shot(
            "effects",
            Acting(5, kPOSITION.Left, kFACE.Blank_2, kPOSE.Sigh, emotion: 24, festive: true),
            Acting(6, kPOSITION.Center, kFACE.Happy, kPOSE.Laugh, emotion: 20, festive: true),
            Acting(7, kPOSITION.Right, kFACE.Smile, kPOSE.Relieved, emotion: 22, festive: true));
        // Written out instead of using Acting, which has no parameters for an effect or its
        // duration. Position, face, pose and costume keep their defaults.
        Shot("zoom", new VNCharacterData { CODE = 7, MOUTH = (int)kMOUTH.NoTalking, EFFECT = kEFFECT.ZoomIn, DURATION = 0.2f });
    }

    /// <summary>
    /// Costume 0 is passed unless festive is set, and the mouth is held at NoTalking.
    /// </summary>
    static VNCharacterData Acting(int code, kPOSITION position, kFACE face, kPOSE pose, int emotion, bool festive = false) => new()
    {
        CODE = code,
        POSITION = position,
        FACE = (int)face,
        POSE = (int)pose,
        MOUTH = (int)kMOUTH.NoTalking,
        EMOTION = emotion,
        COSTUME = festive ? FestiveCostumes + code : 0,
    };
}
