using System.Reflection;
using System.Text.RegularExpressions;
using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using NetArchTest.Rules;

namespace Marblefall.Game.Tests.Architecture;

/// <summary>
/// The game's folders are its layers. Each folder may use the folders its row names (and itself, the engine and
/// .NET); a use the table does not allow fails with the types that make it. The few ties the game's contract fixes
/// the other way are listed by type, with the folder each may reach and why; no other type may follow them.
/// </summary>
public sealed class FolderDependencyTests
{
    private const string Root = "Marblefall.Game";
    private static readonly Assembly Game = typeof(GameManager).Assembly;

    /// <summary>Folder (namespace under Marblefall.Game) -> the folders it may use.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Allowed = new Dictionary<string, string[]>
    {
        ["Util"] = [],
        ["Lang"] = ["Util"],
        ["UI"] = ["Util", "Look", "Lang"],
        ["Feedback"] = ["Util"],
        ["Analytics"] = ["Util", "Ads"],
        ["Ads"] = ["Util", "Analytics"],
        ["Look"] = ["Util", "UI", "Maze"],
        ["Maze"] = ["Util", "UI", "Look", "Feedback"],
        ["Levels"] = ["Util", "UI", "Look", "Maze", "Feedback"],
        ["Core"] = ["Util", "UI", "Look", "Maze", "Levels", "Feedback", "Ads", "Analytics"],
        ["Leaderboard"] = ["Util", "UI", "Look", "Levels", "Core", "Lang"],
        ["Screens"] = ["Util", "UI", "Look", "Maze", "Levels", "Feedback", "Ads", "Analytics", "Core", "Leaderboard", "Lang"],
        ["Editor"] = ["Util", "UI", "Look", "Maze", "Levels", "Lang"],
    };

    /// <summary>Types that use a folder their own folder's row does not allow, because the game's contract says so.</summary>
    private static readonly (string Type, string Folder, string Why)[] ContractTies =
    [
        ("Core.GameManager", "Screens", "the game manager holds the screens by reference and runs the flow through them"),
        ("Maze.Ball", "Levels", "a ball adds itself to the level's total and reads whether it is a boss level"),
        ("Maze.Bucket", "Levels", "the bucket finds the level it fills"),
        ("Maze.BucketShakeCollider", "Levels", "a ball's knock shakes the current level's bucket"),
        ("Maze.CameraMove", "Levels", "the camera follows the balls in a boss level only"),
        ("Maze.DivideGate", "Levels", "a divide gate lowers the level's total"),
        ("Levels.PlayfieldBuilder", "Core", "the playfield is composition, like the main scene: it fills the game manager's pools and camera"),
        ("Look.MaterialManager", "Core", "the theme follows the game manager's level, the A/B flags and the chosen skin"),
        ("Look.SkinFillManger", "Core", "the skin progress reads the shop's first page from the game manager"),
        ("Look.SkinFillManger", "Screens", "the shop's first page is a list of the shop's items"),
        ("Ads.AdControl", "Core", "the interstitial every N levels counts from the game manager's level"),
        ("Leaderboard.LeaderBoardView", "Screens", "the leaderboard runs on the level complete screen"),
    ];

    public static TheoryData<string> Folders => [.. Allowed.Keys];

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_uses_only_the_folders_its_row_allows(string folder)
    {
        var ties = ContractTies.Where(t => t.Type.StartsWith(folder + ".", StringComparison.Ordinal)).Select(t => $"{Root}.{t.Type}").ToHashSet();
        var result = Types.InAssembly(Game).That().ResideInNamespaceMatching(InFolder(folder))
            .ShouldNot().HaveDependencyOnAny(Forbidden(folder, [])).GetResult();
        var wrong = (result.FailingTypes ?? []).Where(t => !ties.Contains(Outermost(t.FullName))).Select(Describe).ToList();
        Assert.True(wrong.Count == 0, $"{folder} may use only {string.Join(", ", Allowed[folder])}; these types reach further:\n{string.Join("\n", wrong)}");
    }

    public static TheoryData<string> TiedTypes => [.. ContractTies.Select(t => t.Type).Distinct()];

    [Theory]
    [MemberData(nameof(TiedTypes))]
    public void A_type_the_contract_ties_the_other_way_reaches_no_further_than_its_tie(string type)
    {
        var folder = type[..type.IndexOf('.', StringComparison.Ordinal)];
        var tied = ContractTies.Where(t => t.Type == type).Select(t => t.Folder).ToArray();
        var result = Types.InAssembly(Game).That().ResideInNamespaceMatching(InFolder(folder))
            .ShouldNot().HaveDependencyOnAny(Forbidden(folder, tied)).GetResult();
        var wrong = (result.FailingTypes ?? []).Where(t => Outermost(t.FullName) == $"{Root}.{type}").Select(Describe).ToList();
        Assert.True(wrong.Count == 0, $"{type} may reach {string.Join(", ", tied)} beyond its folder's row, no further:\n{string.Join("\n", wrong)}");
    }

    [Fact]
    public void The_shipped_game_references_no_automation_and_the_engine_no_game()
    {
        Assert.DoesNotContain(Game.GetReferencedAssemblies(), a => a.Name == "Marblefall.Automation");
        Assert.DoesNotContain(typeof(GameWorld).Assembly.GetReferencedAssemblies(), a => a.Name!.StartsWith(Root, StringComparison.Ordinal));
    }

    // The folder's namespace and those of its subfolders (levels/data is part of levels).
    private static string InFolder(string folder) => $@"^{Regex.Escape($"{Root}.{folder}")}(\..+)?$";

    private static string[] Forbidden(string folder, string[] alsoAllowed) =>
        [.. Allowed.Keys.Where(f => f != folder && !Allowed[folder].Contains(f) && !alsoAllowed.Contains(f)).Select(f => $"{Root}.{f}")];

    // A nested or compiler-made type counts as the type it sits in.
    private static string Outermost(string fullName)
    {
        var plus = fullName.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? fullName : fullName[..plus];
    }

    private static string Describe(NetArchTest.Rules.IType t) => $"  {t.FullName}: {t.Explanation}";
}
