/*
 * Drives purchases on a headless host from request to answer: buying opens a dialog, confirming or
 * cancelling it settles the matter, and a later frame tells the listener. Tests that buy first
 * load a scene called Store_test, then reach the service through Purchase_service.Of with their
 * host. The nested listener stamps each answer with its frame and thread, so tests can check when
 * it came as well as what it said. The last two tests skip the dialog and write the purchases file
 * by hand before the record is first read.
 */
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.services;

// The cards and the store dialog switch the process-wide input maps.
[Collection(InputMainCollection.Name)]
public sealed class StoreTests
{
    /// <summary>
    /// Keeps answers in order of arrival. A null Failure means the purchase went through, otherwise
    /// it holds the reason text.
    /// </summary>
    private sealed class Listener : IPurchase_listener
    {
        public readonly List<(string Id, string? Failure, int Frame, int Thread)> Heard = new();
        private readonly EngineHost host;

        public Listener(EngineHost host) => this.host = host;

        /// <summary>
        /// Frame and thread are read inside the callback, so they describe the moment of the call
        /// and not the moment a test looks.
        /// </summary>
        public void OnPurchaseComplete(Product product) => Heard.Add((product.Id, null, host.Time.FrameCount, Environment.CurrentManagedThreadId));
        public void OnPurchaseFailed(Product product, string failureReason) => Heard.Add((product.Id, failureReason, host.Time.FrameCount, Environment.CurrentManagedThreadId));
    }

    [Fact]
    public void The_catalogue_holds_the_fifteen_products_with_what_each_grants()
    {
        // Ids are counted after Distinct, so two products sharing one id would count once and
        // bring fifteen entries down to fourteen.
        Assert.Equal(15, Store_catalog.All.Select(p => p.Id).Distinct().Count());
        // A missing product falls back to (0, 0, false), so the test then fails on the numbers and
        // not on a null.
        Assert.Equal((7500, 20, true), Store_catalog.Find("pack_02") is { } p ? (p.Coins, p.Hints, p.Removes_ads) : default);
        Assert.Equal((0, 1000, false), Store_catalog.Find("elite_hint_1000") is { } h ? (h.Coins, h.Hints, h.Removes_ads) : default);
        Assert.Null(Store_catalog.Find("Remove_All_Ads"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confirm_reports_success_and_cancel_UserCancelled_on_the_main_thread_in_a_later_frame(bool confirm)
    {
        using var t = new GameTestHost();
        t.Load("Store_test", _ => { });
        var store = Purchase_service.Of(t.Host);
        var heard = new Listener(t.Host);
        store.Purchase("basic_hint_5", heard);
        var dialog = store.Dialog!;
        Assert.Equal("basic_hint_5", dialog.product.Id);
        // The open dialog stops game time, yet frames still run and count, which is why the answer
        // can be timed in frames.
        Assert.Equal(0, t.Host.Time.TimeScale);
        t.Frames(3);
        // Three frames with no choice made bring no answer.
        Assert.Empty(heard.Heard);
        // Read just before the choice, so a larger frame number in the answer proves it was not
        // given in the same frame.
        int asked = t.Host.Time.FrameCount;
        if (confirm) dialog.Confirm(); else dialog.Cancel();
        // Would catch a listener called from inside Confirm or Cancel.
        Assert.Empty(heard.Heard);
        t.Frames(2);
        var (id, failure, frame, thread) = Assert.Single(heard.Heard);
        Assert.Equal("basic_hint_5", id);
        Assert.Equal(confirm ? null : Purchase_failure.UserCancelled, failure);
        Assert.True(frame > asked);
        // The test runs the frames itself, so its own thread is the main thread here.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(1, t.Host.Time.TimeScale);
        // One flag decides both results: true gives no failure and ownership, false gives
        // UserCancelled and no ownership.
        Assert.Equal(confirm, store.Record.Owns("basic_hint_5"));
    }

    [Fact]
    public void Escape_cancels_the_dialog()
    {
        using var t = new GameTestHost();
        t.Load("Store_test", _ => { });
        var heard = new Listener(t.Host);
        Purchase_service.Of(t.Host).Purchase("pack_01", heard);
        // The key goes in through the input system and not through Cancel, so the dialog's own key
        // handling is covered.
        new Difframa.Engine.Input.ScriptedInput(t.Host).TapKey(Difframa.Engine.Input.Key.Escape);
        t.Frames(2);
        Assert.Equal(("pack_01", (string?)Purchase_failure.UserCancelled), (heard.Heard.Single().Id, heard.Heard.Single().Failure));
    }

    [Fact]
    public void Ad_removal_bought_once_survives_a_restart_and_a_second_purchase_grants_nothing_new()
    {
        using var t = new GameTestHost();
        t.Load("Store_test", _ => { });
        var heard = new Listener(t.Host);
        Purchase_service.Of(t.Host).Purchase(Store_catalog.Remove_ads, heard);
        Purchase_service.Of(t.Host).Dialog!.Confirm();
        t.Frames(2);
        // The cast gives the bare null a type, without which the tuple could not be compared.
        Assert.Equal((Store_catalog.Remove_ads, (string?)null), (heard.Heard[0].Id, heard.Heard[0].Failure));

        // The next run, with preferences that lost the key.
        using var next = EngineHost.CreateHeadless(t.DataPath);
        // The second host shares only the data folder. Its preference reads 0, so the 1 after
        // Restore has to come from the stored purchase.
        Assert.Equal(0, next.Prefs.GetInt("RemoveAds"));
        Purchase_service.Of(next).Restore();
        Assert.Equal(1, next.Prefs.GetInt("RemoveAds"));
        next.Scenes.Register("Again", _ => { });
        next.Scenes.LoadImmediate("Again");
        var again = new Listener(next);
        Purchase_service.Of(next).Purchase(Store_catalog.Remove_ads, again);
        // A product already owned is turned down without asking the player, so one frame is enough
        // to hear the refusal.
        Assert.Null(Purchase_service.Of(next).Dialog);
        next.RunFrame();
        Assert.Equal((Store_catalog.Remove_ads, Purchase_failure.DuplicateTransaction), (again.Heard[0].Id, again.Heard[0].Failure));
        // The refused purchase adds no second entry to the record.
        Assert.Single(Purchase_service.Of(next).Record.Purchases);
    }

    [Theory]
    [InlineData("Remove_All_Ads", "ProductUnavailable")]
    [InlineData("gold_bar", "ProductUnavailable")]
    public void A_product_the_store_does_not_sell_fails_without_a_dialog(string id, string reason)
    {
        using var t = new GameTestHost();
        t.Load("Store_test", _ => { });
        var heard = new Listener(t.Host);
        Purchase_service.Of(t.Host).Purchase(id, heard);
        Assert.Null(Purchase_service.Of(t.Host).Dialog);
        t.Frames(1);
        // The rows spell the reason out as text, so this pins the wording a listener receives.
        Assert.Equal((id, (string?)reason), (heard.Heard[0].Id, heard.Heard[0].Failure));
    }

    [Fact]
    public void Offline_or_with_a_dialog_already_open_a_purchase_is_refused()
    {
        using var t = new GameTestHost();
        t.Load("Store_test", _ => { });
        var heard = new Listener(t.Host);
        var store = Purchase_service.Of(t.Host);
        store.Purchase("pack_01", heard);
        store.Purchase("pack_02", heard);
        t.Frames(1);
        // pack_02 is heard first because pack_01 is still waiting on its open dialog.
        Assert.Equal(("pack_02", (string?)Purchase_failure.ExistingPurchasePending), (heard.Heard[0].Id, heard.Heard[0].Failure));
        // Closing the first dialog leaves the network as the only obstacle for pack_03.
        store.Dialog!.Cancel();
        t.Host.Application.IsNetworkReachable = false;
        store.Purchase("pack_03", heard);
        t.Frames(2);
        // The list also holds pack_01's cancellation, so it is searched. Frame and thread are
        // compared with themselves, which leaves id and reason to decide.
        Assert.Contains(heard.Heard, h => h == ("pack_03", Purchase_failure.PurchasingUnavailable, h.Frame, h.Thread));
    }

    /// <summary>
    /// The rows break at different depths: no text, no JSON, a number in place of the list, and a
    /// list in place of the outer object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"purchases\": 7}")]
    [InlineData("[{\"id\": \"remove_all_ads\"}]")]
    public void An_unreadable_purchases_file_counts_as_no_purchases_with_one_warning_and_is_kept_aside(string text)
    {
        using var t = new GameTestHost();
        Directory.CreateDirectory(t.DataPath);
        // Must be written before the service is first asked for its record, or there would be
        // nothing unreadable to find.
        File.WriteAllText(Path.Combine(t.DataPath, Purchase_record.File_name), text);
        var record = Purchase_service.Of(t.Host).Record;
        Assert.Empty(record.Purchases);
        Assert.Single(t.Host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Single(Directory.GetFiles(t.DataPath, Purchase_record.File_name + ".unreadable-*"));
        Purchase_service.Of(t.Host).Restore();
        // Matters most for the last row, which names remove_all_ads: a file of the wrong shape
        // must not grant it.
        Assert.Equal(0, t.Host.Prefs.GetInt("RemoveAds"));
    }

    [Fact]
    public void Entries_of_products_not_sold_and_of_the_wrong_shape_are_skipped()
    {
        using var t = new GameTestHost();
        Directory.CreateDirectory(t.DataPath);
        File.WriteAllText(Path.Combine(t.DataPath, Purchase_record.File_name),
            "{\"purchases\": [{\"id\": \"gold\"}, 5, {\"id\": 3}, {\"id\": \"pack_01\", \"time\": \"x\"}]}");
        // Of the four entries "gold" is not sold, 5 is no object and 3 is no text id. pack_01
        // stays although its time is "x", so a bad time does not cost the player a purchase.
        var record = Purchase_service.Of(t.Host).Record;
        Assert.Equal(new[] { "pack_01" }, record.Purchases.Select(p => p.Id));
        // Skipping single entries is silent, unlike a file that cannot be read as a whole.
        Assert.DoesNotContain(t.Host.Log.Entries, e => e.Level == LogLevel.Warning);
    }
}
