namespace Orvane.Engine;

/// <summary>Named keyframes on the properties of some nodes, with events along the way.</summary>
public sealed class Clip(string name)
{
    public string Name { get; } = name;

    /// <summary>In seconds at speed 1.</summary>
    public float Length { get; set; }

    public bool Loops { get; set; }

    /// <summary>The clip that follows it, which makes a set of clips a simple state machine.</summary>
    public string Next { get; set; } = "";

    /// <summary>Another name by which <see cref="Animator.SetTrigger"/> starts it.</summary>
    public string Trigger { get; set; } = "";

    public List<Track> Tracks { get; } = [];
    public List<(float Time, Action Call)> Events { get; } = [];

    public void Sample(float time)
    {
        foreach (var track in Tracks)
            track.Sample(time);
    }
}
