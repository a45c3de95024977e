using System.Text.RegularExpressions;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Content;

/// <summary>
/// Every level can be won with one star: its win target is at most its tier-1 threshold, so all
/// three star tiers and every praise word can appear.
/// </summary>
public sealed partial class WinTargetTests
{
    /// <summary>Levels whose target is known to be off, each with its reason.</summary>
    private static readonly IReadOnlyDictionary<string, string> KnownExceptions = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    [GeneratedRegex(@"^World(\d)(\d+)$")]
    private static partial Regex LevelName();

    public static TheoryData<string> Levels()
    {
        var levels = new TheoryData<string>();
        foreach (var scene in ContentFolder.SceneNames().Where(s => LevelName().IsMatch(s))) levels.Add(scene);
        return levels;
    }

    private static (int World, int LevelNo, int MinAcornCheckForWin) LoadCode(string scene)
    {
        using var game = ContentFolder.Game();
        game.Load(scene);
        game.Runtime.MakeCurrent();
        var code = GameObject.FindWithTag("Code")?.GetComponent<SceneParam>()
            ?? throw new InvalidOperationException($"{scene} has no SceneParam on an object tagged \"Code\"");
        return (code.World, code.LevelNo, code.MinAcornCheckForWin);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_s_win_target_is_at_most_its_tier_1_threshold(string scene)
    {
        var code = LoadCode(scene);
        var name = LevelName().Match(scene);
        Assert.Equal(int.Parse(name.Groups[1].Value), code.World);
        Assert.Equal(int.Parse(name.Groups[2].Value), code.LevelNo);

        int tier1 = StarThresholds.Build()[code.World - 1][0][code.LevelNo - 1];
        bool within = code.MinAcornCheckForWin <= tier1;
        if (KnownExceptions.TryGetValue(scene, out var reason))
        {
            Assert.False(within, $"{scene} now meets its tier-1 threshold: take it off the exceptions ({reason})");
            return;
        }
        Assert.True(within, $"{scene}: MinAcornCheckForWin {code.MinAcornCheckForWin} is above the tier-1 threshold {tier1}");
    }
}
