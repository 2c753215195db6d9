/*
 * Turns a table of effects into a story script, puts it in under the name Main_01 and plays it
 * through an episode, photographing each effect before it ends. The script must be in place before
 * the episode starts. From then on table position and step number move together, so the loop can
 * find each effect by its index.
 */
namespace Orvane.Dev;

/// <summary>The story's effects caught halfway, one step each, over the market with Arcturus on stage.</summary>
sealed class StoryEffectsScene : IGalleryScene
{
    const int Episode = 1102;
    const string Script = "Main_01";

    /// <summary>
    /// Each Step is a piece of JSON without outer braces or a trailing comma, because it is pasted
    /// last into a step's object. Name goes into both the spoken line and the shot. Rows may be
    /// moved freely, since the step numbers are worked out from their order.
    /// </summary>
    static readonly (string Name, string Step)[] Effects =
    [
        ("fade-in-out", """ "BG": { "IMAGE_NAME": "BG_Garden_01", "EFFECT": 3, "DURATION": 2 } """),
        ("shadow", """ "BG": { "IMAGE_NAME": "BG_Market_01", "EFFECT": 6, "DURATION": 2 } """),
        ("tilt", """ "BG": { "IMAGE_NAME": "BG_Gate_01", "EFFECT": 7, "DURATION": 4 } """),
        ("zoom-in", """ "BG": { "IMAGE_NAME": "BG_Market_01", "EFFECT": 8, "DURATION": 2, "VALUE": 1.6 } """),
        ("horizontal-rotate", """ "BG": { "IMAGE_NAME": "BG_Market_01", "EFFECT": 13, "DURATION": 8 } """),
        ("vertical-rotate", """ "BG": { "IMAGE_NAME": "BG_Market_01", "EFFECT": 14, "DURATION": 0 } """),
        ("look-left", """ "BG": { "IMAGE_NAME": "BG_Market_01_Wide", "EFFECT": 17, "DURATION": 2 } """),
        ("refraction", """ "BG": { "IMAGE_NAME": "BG_Library_01", "EFFECT": 27 } """),
        ("keep-left-fade", """ "BG": { "IMAGE_NAME": "BG_Cafe_01", "EFFECT": 29, "DURATION": 2 } """),
        ("rain", """ "BG": { "IMAGE_NAME": "BG_Market_01" }, "SCREEN_EFFECT": { "IMAGE_NAME": "Effect_Rain", "EFFECT": 2, "DURATION": 2 } """),
        ("letterbox-bounce", """ "BG": { "IMAGE_NAME": "BG_Market_01" }, "SCREEN_EFFECT": { "IMAGE_NAME": "Effect_Letterbox", "EFFECT": 13, "DURATION": 2 } """),
        ("turn-on", """ "ILLUST": { "IMAGE_NAME": "Illust_Welcome", "EFFECT": 13, "DURATION": 2 } """),
        ("rotate-bottom-to-right", """ "ILLUST": { "IMAGE_NAME": "Illust_Garden", "EFFECT": 15, "DURATION": 2 } """),
        ("appear-left", """ "ILLUST": { "IMAGE_NAME": "Illust_Letter", "EFFECT": 17, "DURATION": 2 } """),
        ("puppet-zoom", """ "CHARACTER": [{ "CODE": 2, "FACE": 5, "POSE": 14, "EFFECT": 8, "DURATION": 2, "EMOTION": 3 }] """),
        ("puppet-enter", """ "CHARACTER": [{ "CODE": 2, "FACE": 8, "POSE": 11, "ANIMATION": "EnterRight", "EMOTION": 15 }] """),
    ];

    public DriverOptions Options => DriverOptions.SignedIn();

    public void Play(Driver driver, Gallery gallery)
    {
        // Step 1 is the opening market, so effects start at 2: fade-in-out (i = 0) is step 2 and
        // puppet-enter (i = 15) is step 17. A piece without CHARACTER gets character 2 with face
        // 1; one that has its own is left alone, which avoids a repeated key.
        var steps = Effects.Select((effect, i) => $$"""
            { "INDEX": {{i + 2}}, "SCRIPT": { "NAME_CODE": 2, "ENGLISH": "Effect: {{effect.Name}}.", "KOREAN": "효과: {{effect.Name}}." },
              {{(effect.Step.Contains("CHARACTER") ? "" : "\"CHARACTER\": [{ \"CODE\": 2, \"FACE\": 1 }],")}} {{effect.Step}} }
            """);
        // The opening step and the joined effects form a single JSON array, with commas only
        // between steps.
        driver.UseScript(Script, $$"""[{ "INDEX": 1, "BG": { "IMAGE_NAME": "BG_Market_01" }, "SCRIPT": { "ENGLISH": "…", "KOREAN": "…" } }, {{string.Join(",", steps)}}]""");
        driver.StartEpisode(Episode);
        // Caught halfway, a picture that turns on like a screen is still opening from a line across its tube.
        gallery.Allow("Tube/Illustration is cut by the clip");
        for (var i = 0; i < Effects.Length; i++)
        {
            driver.TapTo(i + 2);
            // A settle of 0.9 falls a little before the middle of the effects that last 2, and
            // earlier in those that last 4 or 8.
            gallery.Shot("UIBackground", Effects[i].Name, settle: 0.9f);
            // Taps the running effect to its end, so the next TapTo starts from a finished step.
            // The loop has no limit of its own and ends when the story reports no direction under
            // way.
            while (Driver.Story.IsEnableDirection())
                driver.TapAt(Driver.StoryPoint);
        }
    }
}
