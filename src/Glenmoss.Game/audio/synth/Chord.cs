namespace Glenmoss.Game.Synth;

/// <summary>A chord of the music: the bass note and the pad's voicing above it (MIDI numbers).</summary>
public sealed record Chord(string Name, int Bass, int[] Pad);
