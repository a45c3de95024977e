using System.Globalization;
using Glenmoss.Engine;
using Glenmoss.Game;

namespace g.txt;

/// <summary>
/// The store of the chosen language's texts, and the lookup every localised text goes through.
/// The last store that finished loading is <see cref="Instance"/>.
/// </summary>
public class GTXTStorageLoc : GTXTStorage
{
    /// <summary>The nine languages; a name is also the end of its table's resource path.</summary>
    public enum ELanguage
    {
        en = 0,
        zh = 1,
        zh_tw = 2,
        jp = 3,
        ko = 4,
        fr = 5,
        ru = 6,
        de = 7,
        ar = 8,
    }

    public const string NotFoundLine = "Not found loc string for id = ";
    public const string DuplicateLine = "Found DUPLICATE id: ";

    // Class-wide state lives per runtime, so parallel tests never share it.
    private sealed class Shared
    {
        public GTXTStorageLoc? Instance;
        public ELanguage languageType = ELanguage.en;
    }

    private static Shared State => Runtime.Current.Service(() => new Shared());

    /// <summary>Identifiers compare exactly, character by character.</summary>
    public readonly Dictionary<string, TXTFactory.TXTloc> mDataDic = new(StringComparer.Ordinal);

    /// <summary>
    /// The store every lookup goes through. Reading it before a table has loaded is an error:
    /// the start-up behaviour loads the table before anything shows text.
    /// </summary>
    public static GTXTStorageLoc Instance
        => State.Instance ?? throw new InvalidOperationException("No text table has been loaded yet (GTXTManager.Init has not run or failed).");

    /// <summary>The loaded store, or null before a table has loaded.</summary>
    public static GTXTStorageLoc? InstanceOrNull => State.Instance;

    /// <summary>The chosen language; English until chosen.</summary>
    public static ELanguage languageType
    {
        get => State.languageType;
        set => State.languageType = value;
    }

    public static ELanguage InitLanguage()
    {
        languageType = PluginScript.GetLanguage();
        return languageType;
    }

    public static ELanguage GetLanguage() => languageType;

    /// <summary>Keeps the first row of each identifier, logs the later ones, and becomes the instance.</summary>
    public override void TxtComplete(List<GTXT> dataList)
    {
        foreach (var row in dataList)
        {
            if (row is not TXTFactory.TXTloc loc) continue;
            if (mDataDic.ContainsKey(loc.id))
            {
                Debug.Log(DuplicateLine + loc.id);
                continue;
            }
            mDataDic.Add(loc.id, loc);
        }
        State.Instance = this;
    }

    /// <summary>
    /// The text of <paramref name="id"/> with "\n" pairs turned into line breaks and formatted
    /// with <paramref name="objs"/> (so a doubled brace gives one brace). An unknown id is logged
    /// and comes back as itself. A single brace in a text fails with a format error.
    /// </summary>
    public string Get(string id, params object[] objs)
    {
        if (!mDataDic.TryGetValue(id, out var row))
        {
            Debug.Log(NotFoundLine + id);
            return id;
        }
        var text = CleanStr(row.val);
        return objs == null ? text : string.Format(CultureInfo.InvariantCulture, text, objs);
    }

    /// <summary>Turns every backslash-n pair into a line feed.</summary>
    public static string CleanStr(string str)
        => str.Contains("\\n", StringComparison.Ordinal) ? str.Replace("\\n", "\n", StringComparison.Ordinal) : str;
}
