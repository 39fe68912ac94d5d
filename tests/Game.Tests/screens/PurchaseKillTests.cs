using System.Diagnostics;
using Marblefall.Checks;
using Marblefall.Engine.Storage;
using Marblefall.Game.Core;
using Marblefall.Game.Look;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>
/// A child process buys skins as fast as it can, starting over whenever every skin is owned; it is killed at a
/// random moment, and the stored progress must then be one the game could have been in: every skin owned beyond
/// the first was paid for at its price, no more and no less.
/// </summary>
public sealed class PurchaseKillTests
{
    public const string ChildName = "shop-purchase-child";
    private const int StartCoins = 100_000;
    private const int Runs = 16;

    [Trait("Category", "Long")]
    [Fact]
    public void A_purchase_killed_at_any_moment_never_loses_coins_without_the_skin_nor_gives_the_skin_free()
    {
        // Fixed kill delays, so a failing run can be repeated; the moment they land in the child still varies.
        const int seed = 20_261_224;
        var random = new Random(seed);
        var midway = 0;
        for (var run = 0; run < Runs; run++)
        {
            using var data = new TempDirectory();
            StartOver(new PreferenceStore(PrefsPath(data.Path)));
            using (var child = StartChild(data.Path))
            {
                Thread.Sleep(random.Next(0, 250));
                child.Kill();
            }

            var prefs = new PreferenceStore(PrefsPath(data.Path), readOnly: true);
            var owned = SkinCatalog.All.Count(s => prefs.GetInt(s.Name) == 1);
            var bought = owned - 1;
            var coins = prefs.GetInt(ProgressKeys.GemCounter);
            Assert.True(prefs.GetInt(SkinCatalog.All[0].Name) == 1, $"run {run} (seed {seed}): the first skin is not owned");
            Assert.True(coins == StartCoins - PaidFor(bought),
                $"run {run} (seed {seed}): {bought} skins bought, {coins} coins left, {StartCoins - PaidFor(bought)} expected");
            if (bought > 0 && bought < SkinCatalog.All.Count - 1) midway++;
        }
        Assert.True(midway >= Runs / 4, $"only {midway} of {Runs} kills came in the middle of buying (seed {seed})");
    }

    /// <summary>The child: buys page by page until everything is owned, then starts over with the same coins.</summary>
    public static int RunChild(string dataDirectory)
    {
        using var ui = new ShopScreensFixture(dataDirectory: dataDirectory);
        var shop = ui.OpenShop(ui.Manager.GemCounter);
        var told = false;
        // Ends by itself should the test that kills it be gone.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            // Said once the first purchase is stored, so a slow start (JIT, a loaded machine) does not eat the kill delay.
            if (!told && ui.Owned().Count > 1)
            {
                Console.WriteLine(ChildProcess.ReadyLine);
                Console.Out.Flush();
                told = true;
            }
            if (ui.Owned().Count == SkinCatalog.All.Count)
            {
                // One frame writes the fresh state whole, so the start-over is as atomic as a purchase.
                StartOver(ui.Prefs);
                ui.Manager.GemCounter = StartCoins;
                ui.Game.Frame();
                ui.Shop.Owner.SetActive(false);
                ui.Show(shop);
            }
            shop.HSS.SetPage(shop.Page1.Any(i => i.IsLock) ? 0 : 1);
            shop.UnlockRandom();
            ui.Game.Driver.Until(() => !shop.UnlockRunning, 200);
        }
        return 0;
    }

    private static int PaidFor(int bought) => 500 * bought * (bought + 1) / 2;

    private static void StartOver(PreferenceStore prefs)
    {
        foreach (var look in SkinCatalog.All) prefs.SetInt(look.Name, 0);
        prefs.SetInt(SkinCatalog.All[0].Name, 1);
        prefs.SetString(ProgressKeys.CurrentBall, SkinCatalog.All[0].Name);
        prefs.SetInt(ProgressKeys.GemCounter, StartCoins);
        prefs.Save();
    }

    private static string PrefsPath(string dataDirectory) => Path.Combine(dataDirectory, "prefs.json");

    /// <summary>Starts the child and returns once it has bought its first skin.</summary>
    private static ChildProcess StartChild(string dataDirectory)
    {
        var child = ChildProcess.Start(Path.Combine(AppContext.BaseDirectory, "Marblefall.Game.Tests.dll"), [ChildName, dataDirectory], watchdog: TimeSpan.FromMinutes(3));
        // The game's log goes to the console too; the child's own word comes after the lines of its start.
        if (child.WaitForReady(TimeSpan.FromSeconds(90))) return child;
        var failure = child.Describe();
        child.Dispose();
        Assert.Fail("the child did not start buying: " + failure);
        return child;
    }
}
