using Glenmoss.Engine;

namespace g.txt;

public static partial class TXTFactory
{
    /// <summary>Reads a packaged table resource (by path, no extension) into the store.</summary>
    public static void ResourcesLoad(string resourcePath, GTXTStorage storage, GTXT gtxt)
    {
        var fileData = Runtime.Current.Resources.LoadBytes(resourcePath)
            ?? throw new FileNotFoundException($"no packaged resource '{resourcePath}'");
        GTXTStorage.ReadTXT(fileData, storage, gtxt, IdValueExecuter);
    }
}
