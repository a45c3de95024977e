/*
 * Synthesises each clip named by GameSounds, writes it as a WAV file and prints a table row with
 * its format, levels and making time, then a line of totals. Bad arguments return 2 before any
 * folder is created.
 */
using System.Diagnostics;
using System.Globalization;
using Glenmoss.Game;
using Glenmoss.Game.Synth;

namespace Glenmoss.Tools.Sound;

/// <summary>The "sound" command line: sound export DIR writes every game clip as NAME.wav.</summary>
public static class SoundCommand
{
    public const string Usage = "sound export DIR              write every game clip as DIR/NAME.wav (16-bit) and report its making";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 2 || args[0] != "export")
        {
            errors.WriteLine("usage: " + Usage);
            return 2;
        }
        string folder = args[1];
        Directory.CreateDirectory(folder);
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine("clip           seconds  ch   rate   peak    rms  make ms");
        var total = Stopwatch.StartNew();
        double making = 0;
        foreach (var name in GameSounds.Names)
        {
            // This watch is read right after Create, so the per-clip time leaves out encoding and
            // disk work; the total watch spans the whole loop, measuring included.
            var watch = Stopwatch.StartNew();
            var clip = GameSounds.Create(name)!;
            double ms = watch.Elapsed.TotalMilliseconds;
            making += ms;
            // The braceless using closes each file before its row is printed. File.Create replaces
            // an earlier export of the same name.
            using (var file = File.Create(Path.Combine(folder, name + ".wav"))) WavFile.Write(clip, file);
            output.WriteLine(string.Format(inv, "{0,-14} {1,7:0.000} {2,3} {3,6} {4,6:0.000} {5,6:0.000} {6,8:0.0}",
                name, clip.Length, clip.Channels, clip.SampleRate, Mastering.Peak(clip.Samples), Mastering.Rms(clip.Samples), ms));
        }
        output.WriteLine(string.Format(inv, "made {0} clips in {1:0} ms ({2:0} ms with writing) into {3}",
            GameSounds.Names.Count(), making, total.Elapsed.TotalMilliseconds, Path.GetFullPath(folder)));
        return 0;
    }
}
