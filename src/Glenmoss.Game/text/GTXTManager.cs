using Glenmoss.Engine;

namespace g.txt;

/// <summary>Chooses the language once at start-up and loads its text table.</summary>
public class GTXTManager
{
    public const string TXT_EXTENSION = ".xtxt";
    public const string ResourcePrefix = "loc/loc_";

    /// <summary>Absent until <see cref="Init"/> runs; then holds the loaded store under its type.</summary>
    public Dictionary<Type, GTXTStorage>? mDataDic;

    /// <summary>The single manager of the current runtime, made on first use.</summary>
    public static GTXTManager GetInstance() => Runtime.Current.Service(() => new GTXTManager());

    public static string ResourcePath(GTXTStorageLoc.ELanguage language) => ResourcePrefix + language;

    /// <summary>
    /// Chooses the language and loads its table; later calls do nothing, also after a failed
    /// first one. If the chosen table is missing or broken, the English one is loaded instead.
    /// </summary>
    public void Init()
    {
        if (mDataDic != null) return;
        mDataDic = new Dictionary<Type, GTXTStorage>();
        var language = GTXTStorageLoc.InitLanguage();
        GTXTStorageLoc store;
        try
        {
            store = Load(language);
        }
        catch (Exception e) when (language != GTXTStorageLoc.ELanguage.en && e is IOException or InvalidDataException)
        {
            Debug.LogWarning($"Text table '{ResourcePath(language)}' could not be loaded ({e.Message}); showing English texts instead.");
            GTXTStorageLoc.languageType = GTXTStorageLoc.ELanguage.en;
            store = Load(GTXTStorageLoc.ELanguage.en);
        }
        mDataDic[typeof(GTXTStorageLoc)] = store;
    }

    private static GTXTStorageLoc Load(GTXTStorageLoc.ELanguage language)
    {
        var store = new GTXTStorageLoc();
        TXTFactory.ResourcesLoad(ResourcePath(language), store, new TXTFactory.TXTloc());
        return store;
    }
}
