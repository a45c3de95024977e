/*
 * Builds a headless game for the link and share tests and feeds it known settings through the
 * environment lookup of GameSettings.Load instead of a file. A test creates it before calling Sys,
 * may pass a prepared store or changed settings, and afterwards reads the opened addresses from
 * Opened. Disposing it disposes the game.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Sharing;

/// <summary>A headless game whose link and share settings are fixed test values (no settings file).</summary>
internal sealed class SharingWorld : IDisposable
{
    public static readonly IReadOnlyDictionary<string, string> Settings = new Dictionary<string, string>
    {
        [GameSettings.StoreAppId] = "4242",
        [ServiceSettings.StoreAddress] = "https://store.test/",
        [ServiceSettings.StoreDeveloperNumber] = "77",
        [ServiceSettings.FacebookAddress] = "https://social-one.test",
        [ServiceSettings.FacebookHomePage] = "https://social-one.test/",
        [ServiceSettings.VkAddress] = "https://social-two.test",
        [ServiceSettings.ShareImages] = "https://pics.test/a.jpg https://pics.test/b.jpg\n https://pics.test/c.jpg  https://pics.test/d.jpg",
        [ServiceSettings.ShareImagesCn] = "https://cn.test/1.jpg https://cn.test/2.jpg https://cn.test/3.jpg https://cn.test/4.jpg",
    };

    public SharingWorld(KeyValueStore? store = null, IReadOnlyDictionary<string, string>? changed = null)
    {
        Game = new HeadlessGame(store: store, componentAssemblies: new[] { typeof(SceneParam).Assembly });
        // Load asks its lookup for environment names, so the setting names are converted first.
        // Changed values are written after the defaults and therefore replace them.
        var env = Settings.ToDictionary(kv => GameSettings.EnvironmentName(kv.Key), kv => kv.Value);
        foreach (var (name, value) in changed ?? new Dictionary<string, string>()) env[GameSettings.EnvironmentName(name)] = value;
        // The random name makes a folder that does not exist, so no file can supply a value in
        // place of the dictionary.
        var noFile = Path.Combine(Path.GetTempPath(), "glenmoss-no-settings-" + Guid.NewGuid().ToString("N"));
        Runtime.Service(() => GameSettings.Load(noFile, n => env.GetValueOrDefault(n)));
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public List<string> Opened => Game.Host.OpenedUrls;

    /// <summary>The query of an address as (name, raw value) pairs in order.</summary>
    public static List<(string Name, string Value)> Query(string address)
    {
        // Without a question mark IndexOf gives -1, so the range starts at 0 and the whole address
        // is taken as the query.
        var query = address[(address.IndexOf('?') + 1)..];
        // Splitting into at most two parts keeps later equals signs in the value: a=b=c gives a
        // and b=c. A pair with no equals sign throws at p[1].
        return query.Split('&').Select(p => p.Split('=', 2)).Select(p => (p[0], p[1])).ToList();
    }

    public void Dispose() => Game.Dispose();
}
