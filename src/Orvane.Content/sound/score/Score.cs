namespace Orvane.Content;

/// <summary>A sound as the synthesiser plays it: notes in seconds.</summary>
/// <param name="LoopSeconds">The length of music that loops; null for a sound that rings out.</param>
/// <param name="Room">How much reverberation, 0 to 1.</param>
/// <param name="Level">Loudness relative to others of its kind.</param>
public sealed record Score(string Name, string File, IReadOnlyList<Note> Notes, double? LoopSeconds, double Room, double Level);
