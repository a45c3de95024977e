namespace Glenmoss.Game.Synth;

/// <summary>A far-off bird: a little run of quick whistled chirps, each a fast upward or downward swoop.</summary>
public sealed class BirdCall(int rate, SynthRandom rng)
{
    public float[] Call()
    {
        int chirps = 2 + (int)(rng.Next() * 3);
        double gap = rng.Range(0.09, 0.14);
        double low = rng.Range(2600, 3300), high = low * rng.Range(1.25, 1.5);
        bool upward = rng.Next() < 0.6;
        var call = new float[(int)((chirps * gap + 0.2) * rate)];
        for (int c = 0; c < chirps; c++)
        {
            double length = rng.Range(0.045, 0.07);
            var path = upward ? Glide.Exp(low, high) : Glide.Exp(high, low);
            Glide.Add(call, rate, c * gap, length, rng.Range(0.6, 1), path,
                t => Envelope.Bump(t / length, 0.3));
        }
        return call;
    }
}
