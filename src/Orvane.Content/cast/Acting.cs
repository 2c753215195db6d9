namespace Orvane.Content;

/// <summary>acting.json.</summary>
/// <param name="Faces">The eyes, brows, mouth and optional mood of each face.</param>
/// <param name="Speech">The mouths that each way of talking runs through.</param>
/// <param name="Stances">How a Keeper stands at rest.</param>
/// <param name="Poses">The gestures that scripts can ask for.</param>
/// <param name="Stills">Further gestures, for pictures only.</param>
sealed record Acting(
    Dictionary<string, string> Faces,
    Dictionary<string, string> Speech,
    Dictionary<string, Gesture> Stances,
    Dictionary<string, Gesture> Poses,
    Dictionary<string, Gesture> Stills);

/// <param name="Left">The arm on the viewer's left, as <see cref="ArmPose"/> reads it; none keeps the stance's.</param>
/// <param name="Nod">This and the other lists are played through once; the last value is held.</param>
sealed record Gesture(string? Left, string? Right, float Tilt, float Lean, float Shrug, float[]? Nod, float[]? Shake, float[]? Hop);

/// <summary>Angles are from hanging straight down: positive away from the body, negative across it.</summary>
/// <param name="Reach">Below 1 the upper arm is foreshortened, as when the elbow comes forward.</param>
sealed record ArmPose(float Upper, float Fore, float Hand, string Shape, float Reach)
{
    public static ArmPose Parse(string text)
    {
        var words = text.Split(' ');
        float Number(int index) => index < words.Length ? SheetElements.ParseNumber(words[index]) : 1;
        return new ArmPose(Number(0), Number(1), Number(2), "hand." + words[3], Number(4));
    }

    public float Shoulder => -Upper;
    public float Elbow => Upper - Fore;
    public float Wrist => Fore - Hand;
}
