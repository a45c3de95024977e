/*
 * Maps picture names to a size and a paint delegate, filled once during static initialisation.
 * Build draws nothing: a picture is painted when a caller invokes its Paint with a canvas. The
 * _hover entries reuse the plain entry's painter with pressed set to true. Names are set through
 * the indexer, so a name used twice keeps the later picture instead of throwing.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>The table of menu pictures: name, size in pixels, painter.</summary>
internal static class MenuPictures
{
    public sealed record Picture(int Width, int Height, Action<SKCanvas, int, int> Paint);

    /// <summary>The worlds after the forest, each with its own backdrop behind its page and its result boards.</summary>
    private static readonly (string Look, Action<SKCanvas, int, int> Paint)[] WorldLooks =
    [
        ("temple", MenuBackdropTemple.Paint),
        ("lake", MenuBackdropLake.Paint),
        ("treetops", MenuBackdropTreetops.Paint),
    ];

    /// <summary>
    /// Must stay below WorldLooks: static fields initialise in textual order, and Build loops over
    /// that array, which would still be null if this line came first.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Picture> All = Build();

    private static Dictionary<string, Picture> Build()
    {
        var all = new Dictionary<string, Picture>(StringComparer.Ordinal);
        foreach (var icon in MenuIcons.All.Keys)
        {
            string name = "menu_button_" + icon;
            // The lambdas can capture icon directly because foreach gives each pass its own
            // variable.
            all[name] = new Picture(MenuButtons.Side, MenuButtons.Side, (c, w, h) => MenuButtons.Paint(c, w, h, icon, pressed: false));
            all[name + "_hover"] = new Picture(MenuButtons.Side, MenuButtons.Side, (c, w, h) => MenuButtons.Paint(c, w, h, icon, pressed: true));
        }
        // −1 selects the leaf tile of a level not passed yet, and 0 to 3 the star tiles; with
        // their hover forms this line and the next add ten entries.
        AddLevel(all, "menu_level_next", -1);
        for (int stars = 0; stars <= 3; stars++) AddLevel(all, "menu_level_stars" + stars, stars);
        for (int tier = 1; tier <= 3; tier++)
        {
            // A for loop shares one variable between its passes and the painters run after it has
            // ended; without this copy they would all see tier as 4.
            int t = tier;
            all["menu_crown" + t] = new Picture(128, 96, (c, w, h) => MenuBadges.Crown(c, w, h, t, earned: true));
            all["menu_crown_missed" + t] = new Picture(128, 96, (c, w, h) => MenuBadges.Crown(c, w, h, t, earned: false));
        }
        all["menu_star"] = new Picture(256, 256, (c, w, h) => MenuBadges.Star(c, w, h, lit: true));
        // Both names share one Picture object, so this has to follow the line that adds menu_star;
        // reading a missing key throws.
        all["star"] = all["menu_star"]; // the victory screen's stars
        all["menu_star_empty"] = new Picture(256, 256, (c, w, h) => MenuBadges.Star(c, w, h, lit: false));
        all["menu_page_on"] = new Picture(96, 96, (c, w, h) => MenuBadges.PageMarker(c, w, h, lit: true));
        all["menu_page_off"] = new Picture(96, 96, (c, w, h) => MenuBadges.PageMarker(c, w, h, lit: false));
        all["menu_badge"] = new Picture(64, 64, MenuBadges.NewMark);
        all["menu_cover"] = new Picture(256, 256, MenuBadges.Cover);
        all["menu_backdrop"] = new Picture(1024, 576, (c, w, h) => MenuBackdrops.Forest(c, w, h, ending: false));
        all["menu_backdrop_end"] = new Picture(1024, 576, (c, w, h) => MenuBackdrops.Forest(c, w, h, ending: true));
        all["menu_title"] = new Picture(1024, 368, (c, w, h) => MenuBoards.Title(c, w, h, ending: false));
        all["menu_title_end"] = new Picture(1024, 368, (c, w, h) => MenuBoards.Title(c, w, h, ending: true));
        all["menu_panel"] = new Picture(768, 512, MenuBoards.Panel);
        all["menu_plaque"] = new Picture(512, 128, MenuBoards.Plaque);
        all["menu_shade"] = new Picture(8, 8, MenuBoards.ShadeSheet);
        all["menu_result_backdrop"] = new Picture(1024, 576, MenuResults.Backdrop);
        foreach (var (look, paint) in WorldLooks)
        {
            all["menu_backdrop_" + look] = new Picture(1024, 576, paint);
            all["menu_result_backdrop_" + look] = new Picture(1024, 576, (c, w, h) => MenuResults.Dimmed(c, w, h, paint));
        }
        all["menu_bonus"] = new Picture(128, 128, MenuResults.Bonus);
        all["exit"] = new Picture(128, 128, MenuHud.Exit);
        all["arrow"] = new Picture(96, 128, MenuHud.Arrow);
        all["replay_hand"] = new Picture(HintPictures.HandSide, HintPictures.HandSide, (c, w, h) => HintPictures.Hand(c, w, h, pressed: false));
        all["replay_hand_press"] = new Picture(HintPictures.HandSide, HintPictures.HandSide, (c, w, h) => HintPictures.Hand(c, w, h, pressed: true));
        // Each level's own picture, named like its scene: "level" + world + level ("level112").
        for (int world = 1; world <= MenuHud.Worlds; world++)
            for (int level = 1; level <= MenuHud.Levels; level++)
            {
                // Copied for the same reason as tier. The world goes only into the name, so levels
                // with the same number are painted alike in each world.
                int l = level;
                all[$"level{world}{level}"] = new Picture(256, 144, (c, w, h) => MenuHud.LevelBadge(c, w, h, l));
            }
        return all;
    }

    /// <summary>
    /// The parameter stars is a fresh variable on each call, so the lambdas may capture it and the
    /// caller's loop needs no copy of its counter.
    /// </summary>
    private static void AddLevel(Dictionary<string, Picture> all, string name, int stars)
    {
        all[name] = new Picture(MenuLevelTiles.Side, MenuLevelTiles.Side, (c, w, h) => MenuLevelTiles.Paint(c, w, h, stars, pressed: false));
        all[name + "_hover"] = new Picture(MenuLevelTiles.Side, MenuLevelTiles.Side, (c, w, h) => MenuLevelTiles.Paint(c, w, h, stars, pressed: true));
    }
}
