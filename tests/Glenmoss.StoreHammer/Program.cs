using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.StoreHammer;

/// <summary>
/// Saves generation after generation into a store until it is killed:
/// <c>Glenmoss.StoreHammer &lt;store file&gt; &lt;key count&gt;</c>. Generation N sets every key "k0".."k{count-1}",
/// "f" (as a float) and "t" (as text) to N, plus "gen" = N, then saves. It continues from the
/// generation already in the file, and prints "ready" after its first save, so a kill after that
/// lands among later saves and the file must hold at least that generation.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var keyCount))
        {
            Console.Error.WriteLine("usage: Glenmoss.StoreHammer <store file> <key count>");
            return 2;
        }

        var store = KeyValueStore.Open(args[0], line => Console.Error.WriteLine(line));
        var generation = store.GetInt("gen");
        var keys = Enumerable.Range(0, keyCount).Select(i => "k" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

        SaveGeneration(store, keys, ++generation);
        Console.WriteLine("ready");
        Console.Out.Flush();

        while (true)
            SaveGeneration(store, keys, ++generation);
    }

    private static void SaveGeneration(KeyValueStore store, string[] keys, int generation)
    {
        foreach (var key in keys)
            store.SetInt(key, generation);
        store.SetFloat("f", generation);
        store.SetString("t", generation.ToString(CultureInfo.InvariantCulture));
        store.SetInt("gen", generation);
        store.Save();
    }
}
