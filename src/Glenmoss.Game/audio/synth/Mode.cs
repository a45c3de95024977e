namespace Glenmoss.Game.Synth;

/// <summary>One ringing mode of a struck object: frequency, loudness and decay time (seconds).</summary>
public readonly record struct Mode(double Hz, double Amplitude, double Tau);
