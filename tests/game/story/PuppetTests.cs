/*
 * Puts an animated character on stage and reads back its skeleton, tracks, voices, hit boxes and
 * emotion signs, then turns to still-picture characters at the end. Most tests take a puppet from
 * driver.ShowPuppet, give it a later step with UpdateUI, move time on with Wait or Step and look
 * at the result. Tests of layering, hiding and entrances run a small script instead: UseScript
 * comes before StartEpisode, and TapTo walks to the step under test. xUnit builds a new instance,
 * and so a new driver, for each case, while the managers are reached through static instances.
 */
using Orvane.Dev;
using Orvane.Game;
using static Orvane.Game.UISpineCharacterSlot;
using static Orvane.VNCharacterData;

namespace Orvane.Tests.Game;

public sealed class PuppetTests : IDisposable
{
    readonly Driver driver = new(DriverOptions.SignedIn());

    public void Dispose() => driver.Dispose();

    [Fact]
    public void EveryKeeperHasEveryMotionBoneAndCostume()
    {
        // Built from the enums, so a member added to kFACE, kMOUTH or kPOSE needs a motion of that
        // name in each of the six rigs. The sorted lists must match exactly, so an extra motion in
        // a rig fails too.
        string[] motions =
        [
            "Idle",
            .. Enum.GetNames<kFACE>().Select(name => "FACE/" + name),
            .. Enum.GetNames<kMOUTH>().Select(name => "MOUTH/" + name),
            .. Enum.GetNames<kPOSE>().Select(name => "POSE/" + name),
        ];
        for (var code = 2; code <= 7; code++)
        {
            var puppet = Assets.Load<Template>($"Spine/SpineCharacter/Title/{code}/UISpineCharacterSlot{code}")!.Instantiate().Get<UISpineCharacterSlot>()!;
            driver.Step(2);
            var rig = puppet.Skeleton.Data!.Rig;
            Assert.Equal(code, puppet.CharacterCode);
            Assert.Equal(motions.Order(), rig.Motions.Keys.Order());
            // Skins are compared unsorted, so their order counts: keeper 4 has 125120, 125220 and
            // then 4.
            Assert.Equal([$"{125116 + code}", $"{125216 + code}", $"{code}"], rig.Skins.Keys);
            Assert.Equal(Enum.GetNames<kBONE_PART>().Order(), rig.Regions.Select(region => region.Bone).Order());
            Assert.All(["SOS_sim", "effect_sim"], bone => Assert.NotEqual(default, puppet.GetBoneLocalPosition(bone)));
        }
    }

    /// <summary>
    /// Costume 0 picks the keeper's first skin, 125116 + 4 = 125120, and 125220 is the second.
    /// 125218 is 125216 + 2, a skin of keeper 2 that this rig lacks, so the skin named by the bare
    /// code is worn.
    /// </summary>
    [Theory]
    [InlineData(0, "125120")]
    [InlineData(125220, "125220")]
    [InlineData(125218, "4")]
    public void WearsTheCostumeOrFallsBack(int costume, string skin) =>
        Assert.Equal(skin, driver.ShowPuppet(new() { CODE = 4, COSTUME = costume }).Skeleton.Skin);

    [Fact]
    public void ALaterStepRestartsOnlyWhatItChanges()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 2, FACE = 1, POSE = 5 });
        // Track 1 carries the face and track 4 the pose. Both objects are held across the updates,
        // so they can show that the repeated face kept its second of playing time while the
        // changed pose began again at 0.
        var (face, pose) = (puppet.Skeleton.Tracks[1], puppet.Skeleton.Tracks[4]);
        driver.Wait(1);
        puppet.UpdateUI(new() { CODE = 2, FACE = 1, POSE = 6 }, 1);
        Assert.Equal((1, 0, "POSE/Joke"), (MathF.Round(face.Time), pose.Time, pose.Motion?.Name));

        puppet.UpdateUI(new() { CODE = 2, FACE = 25 }, 1);
        Assert.Null(face.Motion);
    }

    [Fact]
    public void OnlyAClipHoldsUpTheStepAndFinishingSettlesEverything()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 3, EFFECT = kEFFECT.FadeIn });
        var skeletonAt = puppet.Skeleton.Node.Position;
        // A fade alone does not count as progress. No DURATION was given, and an alpha near 0.5
        // after 0.5 puts the whole fade at about 1.
        Assert.False(puppet.IsProgress());
        driver.Wait(0.5f);
        Assert.InRange(puppet.Skeleton.Alpha, 0.45f, 0.55f);

        // The first fade must not go on to undo the second.
        puppet.UpdateUI(new() { CODE = 3, EFFECT = kEFFECT.FadeOut, DURATION = 0.1f }, 1);
        // Covers the 0.5 or so that the first fade had left as well as the 0.1 of the second.
        driver.Wait(1);
        Assert.Equal(0, puppet.Skeleton.Alpha);

        puppet.UpdateUI(new() { CODE = 3, EFFECT = kEFFECT.ZoomIn, ANIMATION = "ExitLeft" }, 1);
        driver.Wait(0.3f);
        Assert.True(puppet.IsProgress());
        puppet.FinishDirection();
        driver.Step();
        // Finishing ends the exit clip and the zoom together: the scale goes straight to 1.5, the
        // skeleton rests at world X 0 and the code reads -1 in place of 3.
        Assert.Equal((false, 1.5f, 0, -1), (puppet.IsProgress(), puppet.Node.Scale.X, puppet.Skeleton.Node.WorldPosition.X, puppet.CharacterCode));

        // A zoom only scales: the skeleton stays where it stands in the puppet.
        Assert.Equal(skeletonAt, puppet.Skeleton.Node.Position);
    }

    [Fact]
    public void TheMouthStopsWithTheLatestVoice()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 2 });
        var voice = new VNSoundData { VOICE = "Story_02_Talk" };
        var length = puppet.PlayVoiceData(voice);
        Assert.True(length > 0.3f);
        // For a voice of 2, the second starts at 1.9 and the first check falls at 2.1, past the
        // moment when the first voice would have stopped the mouth. The last check falls at 4.1,
        // just after the second ends at 3.9. A length above 0.3 keeps the first check inside the
        // second voice.
        driver.Wait(length - 0.1f);
        puppet.PlayVoiceData(voice);
        driver.Wait(0.2f);
        Assert.NotNull(puppet.GetPlayingAnimation(kPARTS_TYPE.Mouth));
        driver.Wait(length);
        Assert.Null(puppet.GetPlayingAnimation(kPARTS_TYPE.Mouth));
    }

    [Fact]
    public void ALineWithoutAVoiceCutsOffTheVoiceBefore()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 2 });
        Assert.True(puppet.PlayVoiceData(new VNSoundData { VOICE = "Story_02_Talk" }) > 0.3f);
        Assert.True(SoundManager.Instance.IsPlayVoice());
        // The result is the length of the voice, 0 for a line that has none.
        Assert.Equal(0, puppet.PlayVoiceData(new VNSoundData()));
        Assert.False(SoundManager.Instance.IsPlayVoice());
    }

    /// <summary>Only while the tutorial's call for help still has chances on its scene does a new line stay silent, leaving the voice before it.</summary>
    [Theory]
    [InlineData(false, true, TutorialData.kTYPE.Flow4, 1, true)]
    [InlineData(true, true, TutorialData.kTYPE.Flow4, 1, false)]
    [InlineData(false, false, TutorialData.kTYPE.Flow4, 1, false)]
    [InlineData(false, true, TutorialData.kTYPE.Flow3, 1, false)]
    [InlineData(false, true, TutorialData.kTYPE.Flow4, 0, false)]
    public void TheTutorialsCallForHelpSilencesANewLine(bool isCleared, bool isSosOpen, TutorialData.kTYPE flow, int remain, bool isSilent)
    {
        var puppet = driver.ShowPuppet(new() { CODE = 2 });
        var before = puppet.PlayVoiceData(new VNSoundData { VOICE = "Story_02_Talk" });
        // The first voice is started before the conditions are set, so it is never the one
        // silenced. Each row after the first breaks a single condition: tutorial cleared, no UISos
        // pushed, another flow, no chances left.
        if (isSosOpen)
            GameManager.Instance.Push<UISos>(Constants.kPREFAB_UI_SOS_UISOS);
        (driver.User.TUTORIAL.IS_CLEAR_TUTORIAL, driver.User.SOS_ACTIVE.REMAIN_COUNT, TutorialManager.Instance.Type) = (isCleared, remain, flow);

        Assert.Equal(isSilent, puppet.PlayVoiceData(new VNSoundData { VOICE = "Story_03_Talk" }) == 0);
        if (!isSilent)
            return;

        // Silenced, the line changes nothing: the voice before it plays on, and its mouth still stops when it ends.
        driver.Wait(before - 0.1f);
        Assert.True(SoundManager.Instance.IsPlayVoice() && puppet.GetPlayingAnimation(kPARTS_TYPE.Mouth) is not null);
        // Brings the time to 0.1 past the end of the first voice.
        driver.Wait(0.2f);
        Assert.Null(puppet.GetPlayingAnimation(kPARTS_TYPE.Mouth));
    }

    [Fact]
    public void AStepWithAnEffectThePuppetDoesNotKnowLetsTheRunningFadeEnd()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 3, EFFECT = kEFFECT.FadeIn });
        driver.Wait(0.3f);
        // The step arrives 0.3 into the fade. Had it stopped the fade, alpha would stay near 0.3
        // and not reach 1.
        puppet.UpdateUI(new() { CODE = 3, EFFECT = (kEFFECT)5 }, 1);
        driver.Wait(1);
        Assert.Equal(1, puppet.Skeleton.Alpha);
    }

    [Fact]
    public void TapsAndPatsReachTheirPartsWhileAllowed()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 5 });
        List<string> felt = [];
        foreach (var part in Enum.GetValues<kBONE_PART>())
        {
            puppet.UpdateTouchCallback(part, () => felt.Add($"tap {part}"));
            puppet.UpdatePattingCallback(part, () => felt.Add($"pat {part}"));
        }

        puppet.IsCanClick = true;
        driver.Tap("head");
        driver.Tap("body");
        driver.Pat("chest");
        // Three strokes over the head bring no callback here, while the default number over the
        // chest did. Nor does a pat also count as a tap, so the list stays at three entries even
        // though both kinds of callback are set on each part.
        driver.Pat("head", strokes: 3);
        puppet.IsCanClick = false;
        driver.Tap("head");
        driver.Pat("head");
        Assert.Equal(["tap head", "tap body", "pat chest"], felt);
        Assert.False(GameManager.Instance.HasKey<UIGrabHand>());
    }

    [Fact]
    public void APuppetNeverPressedWhileTouchIsOffCannotBePatted()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 5 });
        var patted = false;
        puppet.UpdatePattingCallback(kBONE_PART.head, () => patted = true);
        // Switched off before any press has reached the puppet; the test above switches it off
        // only after touches were taken.
        puppet.IsCanClick = false;
        driver.Pat("head");
        Assert.False(patted);
        Assert.False(GameManager.Instance.HasKey<UIGrabHand>());
    }

    [Fact]
    public void WhileTouchesAreBlockedTheEndOfAPressGoesUnseenToo()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 5 });
        puppet.IsCanClick = true;
        var middle = driver.PointOf("head");
        driver.PressAt(middle);
        // Moving 30 to the side while pressed is what brings up the grab hand.
        driver.MoveTo(middle + new Vector2(30, 0));
        Assert.True(GameManager.Instance.HasKey<UIGrabHand>());

        GameManager.Instance.Push<UITouchIgnore>(ignore => ignore.UpdateUI(10), Constants.kPREFAB_UI_COMMON_TOUCH_IGNORE);
        // The puppet does not learn of this release, so the hand stays up until the next tap,
        // after the block is popped, presses and releases again.
        driver.Release();
        Assert.True(GameManager.Instance.HasKey<UIGrabHand>());

        GameManager.Instance.Pop<UITouchIgnore>();
        driver.Tap("head");
        Assert.False(GameManager.Instance.HasKey<UIGrabHand>());
    }

    [Fact]
    public void OnlyARegionOnABoneNamedExactlyAsABodyPartGetsABox()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 5 });
        var data = puppet.Skeleton.Data!;
        // Enum parsing in .NET accepts numbers such as "3" and comma-separated lists such as
        // "head, body", and can be told to ignore case. The first three names would slip through
        // such a parse, so matching has to be on the exact name.
        string[] bones = ["3", "Head", "head, body", "chest"];
        // Each region is a copy of the first with only the bone changed, so nothing but the name
        // can decide who gets a box. The data must be replaced before AttachBoundingBox reads it.
        puppet.Skeleton.Data = new SkeletonData(data.Rig with { Regions = [.. bones.Select(bone => data.Rig.Regions[0] with { Bone = bone })] }, data.Pictures);
        puppet.AttachBoundingBox();
        Assert.Equal([kBONE_PART.chest], puppet.Node.GetAllInChildren<UISpineBoundingBox>().Select(box => box.Part));
    }

    [Fact]
    public void TheStoryShowsTheKeepersOfAStepInItsOrderOnTheUILayerWithoutHitBoxes()
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay JSON. The
        // codes go into the CHARACTER array as they are, and an empty string gives a step without
        // characters.
        static string Step(int index, string codes) =>
            $$"""{ "INDEX": {{index}}, "SCRIPT": { "ENGLISH": "Line {{index}}", "KOREAN": "줄 {{index}}" }, "CHARACTER": [{{codes}}] }""";
        // Step 2 lists 5, 8 and 3. Code 8 gets no puppet and takes up no place, so the orders
        // expected below are 0 for 5 and 1 for 3, without a gap.
        driver.UseScript("Main_01", $"[{Step(1, """{ "CODE": 2 }""")}, {Step(2, """{ "CODE": 5 }, { "CODE": 8 }, { "CODE": 3 }""")}, {Step(3, "")}]");
        driver.StartEpisode(1102);
        driver.TapTo(2);

        var layer = (UISpineCharacter)GameManager.Instance.GetObject<UIBaseCharacter>()!;
        // Hidden puppets may still hang under the layer, so only active ones are compared.
        var shown = layer.Node.GetAllInChildren<UISpineCharacterSlot>().Where(puppet => puppet.Node.Active).OrderBy(puppet => puppet.Node.Order);
        Assert.Equal([(5, 0, RenderLayer.UI), (3, 1, RenderLayer.UI)], shown.Select(puppet => (puppet.CharacterCode, puppet.Node.Order, puppet.Node.Layer)));
        Assert.Empty(layer.Node.GetAllInChildren<UISpineBoundingBox>());
    }

    /// <summary>A step without characters hides them all, whole again for their next entrance; stopping the mouths passes over the hidden.</summary>
    [Fact]
    public void AStepWithoutKeepersHidesThemWholeAndStoppingTheMouthsLeavesTheHidden()
    {
        static string Step(int index, string codes) =>
            $$"""{ "INDEX": {{index}}, "SCRIPT": { "ENGLISH": "Line {{index}}", "KOREAN": "줄 {{index}}" }, "CHARACTER": [{{codes}}] }""";
        driver.UseScript("Main_01", $"""
            [{Step(1, """{ "CODE": 3, "EFFECT": 1, "DURATION": 0.2 }, { "CODE": 5, "EFFECT": 8, "DURATION": 0.2 }""")}, {Step(2, "")},
             {Step(3, """{ "CODE": 3 }, { "CODE": 5 }""")}, {Step(4, """{ "CODE": 3 }""")}, {Step(5, "")}]
            """);
        driver.StartEpisode(1102);
        driver.Wait(1);
        var layer = (UISpineCharacter)GameManager.Instance.GetObject<UIBaseCharacter>()!;
        var (three, five) = (Puppet(3), Puppet(5));
        // Step 1 has to leave its marks, 3 faded out and 5 enlarged, or the reset checked at step
        // 3 would prove nothing. The wait of 1 outlasts both effects of 0.2.
        Assert.Equal((0, 1.5f), (three.Skeleton.Alpha, five.Node.Scale.X));

        driver.TapTo(2);
        Assert.False(three.Node.Active || five.Node.Active);
        driver.TapTo(3);
        // Read from the puppets found at step 1, so this also shows that the same objects come
        // back for step 3.
        Assert.Equal((true, 1, 1), (three.Node.Active, three.Skeleton.Alpha, five.Node.Scale.X));

        driver.TapTo(4);
        // Step 4 shows only 3, so 5 is hidden here. Both mouths are set going so that the stop can
        // be seen to clear the visible one and leave the other.
        Array.ForEach([three, five], puppet => puppet.PlaySpineAnimation(kPARTS_TYPE.Mouth, (int)kMOUTH.Mouth1, isLoop: true, isInstancePlay: true));
        layer.StopMouthAnimation();
        Assert.Equal((false, null, "MOUTH/Mouth1"), (five.Node.Active, three.GetPlayingAnimation(kPARTS_TYPE.Mouth), five.GetPlayingAnimation(kPARTS_TYPE.Mouth)?.Name));

        UISpineCharacterSlot Puppet(int code) => layer.Node.GetAllInChildren<UISpineCharacterSlot>().Single(puppet => puppet.CharacterCode == code);
    }

    /// <summary>A keeper who walks in from the side shows the sign or the heart over the head where the walk ends, not a screen away.</summary>
    [Theory]
    [InlineData("EnterRight", 15, "SOS_sim")]
    [InlineData("EnterLeft", 21, "effect_sim")]
    public void ASignOverAKeeperWhoWalksInWaitsAtTheHead(string clip, int emotion, string bone)
    {
        driver.UseScript("Main_01", $$"""
            [{ "INDEX": 1, "SCRIPT": { "ENGLISH": "Line 1", "KOREAN": "줄 1" } },
             { "INDEX": 2, "SCRIPT": { "ENGLISH": "Line 2", "KOREAN": "줄 2" }, "CHARACTER": [{ "CODE": 2, "ANIMATION": "{{clip}}", "EMOTION": {{emotion}} }] },
             { "INDEX": 3, "SCRIPT": { "ENGLISH": "Line 3", "KOREAN": "줄 3" } }]
            """);
        driver.StartEpisode(1102);
        driver.TapTo(2);
        // Lets the walk finish first, since the sign is compared with where the head bone is at
        // the end.
        driver.Wait(1.5f);

        var puppet = GameManager.Instance.GetObject<UIBaseCharacter>()!.Node.GetAllInChildren<UISpineCharacterSlot>().Single(puppet => puppet.CharacterCode == 2);
        // Emotion 15 shows a UIEmotionEffect and 21 a UIHeartEffect, so 20 divides the rows of
        // this theory. Single also fails if a sign appears twice.
        var sign = emotion < 20 ? puppet.Node.GetAllInChildren<UIEmotionEffect>().Single().Node : puppet.Node.GetAllInChildren<UIHeartEffect>().Single().Node;
        Assert.InRange(Vector2.Distance(sign.WorldPosition, puppet.GetBoneWorldPosition(bone)), 0, 20);
    }

    [Fact]
    public void EmotionsShowAndAPooledPuppetComesBackClean()
    {
        // The fade out with a negative duration leaves something to undo: the alpha of 1 checked
        // at the end must come from the reuse.
        var puppet = driver.ShowPuppet(new() { CODE = 6, EMOTION = 5, EFFECT = kEFFECT.FadeOut, DURATION = -1 });
        Assert.Equal("emotion5_1", driver.Find<Sprite>("Frame1").SpriteName);
        puppet.UpdateUI(new() { CODE = 6, EMOTION = 22 }, 1);
        driver.Step();
        driver.Expect("Shiny");
        Assert.Contains("SOS_FAVORSTEP_3", driver.Heard);
        // Emotion 26 must take away what 22 had put up.
        puppet.UpdateUI(new() { CODE = 6, EMOTION = 26 }, 1);
        driver.ExpectNo("Shiny");

        puppet.DisposeObject();
        // The pool hands back the same object even though the keeper is now 7, so its skin has to
        // change as well: 125116 + 7 = 125123.
        Assert.Same(puppet, driver.ShowPuppet(new() { CODE = 7 }));
        driver.ExpectNo("UIEmotionEffect");
        Assert.Equal((1, "125123"), (puppet.Skeleton.Alpha, puppet.Skeleton.Skin));
    }

    [Fact]
    public void APooledPuppetStillTakesTheTouchesItWasAllowed()
    {
        var puppet = driver.ShowPuppet(new() { CODE = 6 });
        // Unlike the alpha and the emotion, this permission outlives disposal. The touch callback
        // is set only after the reuse, so the test does not say whether an old one would survive.
        puppet.IsCanClick = true;
        puppet.DisposeObject();

        Assert.Same(puppet, driver.ShowPuppet(new() { CODE = 6 }));
        var tapped = false;
        puppet.UpdateTouchCallback(() => tapped = true);
        driver.Tap("Touch");
        Assert.True(puppet.IsCanClick && tapped);
    }

    [Theory]
    [InlineData(kEFFECT.ZoomIn, 1.5f)]
    [InlineData(kEFFECT.ZoomOut, 1f)]
    public void ATappedZoomOfAStillCharacterEndsHungFromTheTop(kEFFECT effect, float scale)
    {
        // The template is written inline: its class attribute names the slot type defined below,
        // and bind ties the Body picture to the slot's m_TextureOfBody.
        var slot = Template.Decode("StillSlot", """<node class="StillCharacterSlot" m_Pivot="Center"><picture name="Body" bind="m_TextureOfBody" /></node>"""u8.ToArray())
            .Instantiate().Get<StillCharacterSlot>()!;
        slot.UpdateUI(new() { CODE = 2, EFFECT = effect, DURATION = 2 }, 1);
        var body = slot.Node.Find("Body")!;
        driver.Wait(0.5f);
        // A quarter of the way through the zoom the body still hangs from its centre; the pivot is
        // at the top once the zoom has been finished.
        Assert.Equal(Pivots.Center, body.Pivot);

        slot.FinishDirection();
        Assert.Equal((Pivots.Top, new Vector2(scale), false), (body.Pivot, body.Scale, slot.IsProgress()));
    }

    // Rows counted from the bottom: the face's centre lands px right of the body's middle and py above its top edge.
    [Theory]
    [InlineData(400, 800, 100, 100, 0f, -150f, 600, 151)]
    [InlineData(401, 800, 100, 101, 3.7f, -150.9f, 601, 155)]
    public void AStillFaceIsBakedIntoTheBodyWithOnlyItsOpaquePixels(int bodyWidth, int bodyHeight, int faceWidth, int faceHeight, float x, float y, int row, int column)
    {
        var (red, green, blue) = (new Color(1, 0, 0), new Color(0, 1, 0, 0.5f), new Color(0, 0, 1));
        var face = new Color[faceWidth * faceHeight];
        // Rows are stored from the top, so the bottom one starts at (faceHeight - 1) * faceWidth.
        // Pixels not set here keep the default colour, with alpha 0.
        var bottom = (faceHeight - 1) * faceWidth;
        (face[bottom], face[bottom + 1], face[bottom + 2]) = (blue, red, green);
        var body = Texture.FromPixels("body_0", bodyWidth, bodyHeight, Enumerable.Repeat(Color.White, bodyWidth * bodyHeight).ToArray());

        // For the first row, the face's centre is at 400 / 2 = 200 across and 800 - 150 = 650 up.
        // Its left edge is then 150 and its bottom row 600, which puts red, the second pixel, at
        // column 151.
        var baked = UIBaseCharacterSlot.CombineFace(body, Texture.FromPixels("face_1", faceWidth, faceHeight, face), new Vector2(x, y)).GetPixels();

        var at = (bodyHeight - 1 - row) * bodyWidth;
        Assert.Equal((Color.White, red, Color.White), (baked[at + column - 1], baked[at + column], baked[at + column + 1]));
        // Only red may change the body. The blue in the face's first column and the
        // half-transparent green both leave white behind.
        Assert.Equal(bodyWidth * bodyHeight - 1, baked.Count(pixel => pixel == Color.White));
    }
}

/// <summary>A character of still pictures, whose pictures are plain white squares.</summary>
public sealed class StillCharacterSlot : UIBaseCharacterSlot
{
    /// <summary>
    /// Only the body gets a picture; other image types return null, so a slot of this class needs
    /// no picture files.
    /// </summary>
    protected override Texture? GetResource(kIMAGE_TYPE type, string path, int code) =>
        type == kIMAGE_TYPE.Body ? Texture.FromPixels(path, 4, 4, Enumerable.Repeat(Color.White, 16).ToArray()) : null;
}
