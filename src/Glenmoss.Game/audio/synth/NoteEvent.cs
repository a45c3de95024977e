namespace Glenmoss.Game.Synth;

/// <summary>One note of a part: when (in beats from the loop's start), how long, which, how hard.</summary>
public readonly record struct NoteEvent(double Beat, double Beats, int Midi, double Velocity);
