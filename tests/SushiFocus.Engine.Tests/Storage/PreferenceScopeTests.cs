/*
 * Checks scopes, which keep chosen preference keys away from the file until the scope is disposed.
 * Keys in the first list begin unset, keys in the second begin with their current value, and other
 * keys are stored as usual. The tests also cover a transaction that fails inside a scope and a
 * second scope begun while the first is open.
 */
using SushiFocus.Engine.Storage;

namespace SushiFocus.Engine.Tests.Storage;

public sealed class PreferenceScopeTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public PreferenceScopeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Scoped_keys_start_fresh_or_copied_and_nothing_written_in_the_scope_reaches_the_file()
    {
        using (var store = PreferenceStore.Open(folder))
        {
            store.SetInt("stage", 37);
            store.SetInt("clears", 500);
            store.SetInt("ads", 2);
            // "stage" starts unset and "clears" starts at 500, while "ads" is in neither list, so
            // its 3 must reach the file.
            using (store.BeginScope(["stage"], ["clears"]))
            {
                Assert.False(store.HasKey("stage"));
                Assert.Equal(500, store.GetInt("clears"));
                store.SetInt("stage", 5);
                store.SetInt("clears", 520);
                store.DeleteKey("clears");
                store.SetInt("ads", 3);
                Assert.Equal(5, store.GetInt("stage"));
                Assert.False(store.HasKey("clears"));
            }
            Assert.Equal(37, store.GetInt("stage"));
            Assert.Equal(500, store.GetInt("clears"));
        }
        // Opened after the first store has closed, so these values come from the file.
        using var reopened = PreferenceStore.Open(folder);
        Assert.Equal(37, reopened.GetInt("stage"));
        Assert.Equal(500, reopened.GetInt("clears"));
        Assert.Equal(3, reopened.GetInt("ads"));
    }

    [Fact]
    public void A_failed_transaction_puts_scoped_values_back_too()
    {
        using var store = PreferenceStore.Open(folder);
        using var scope = store.BeginScope(["stage"], []);
        store.SetInt("stage", 4);
        Assert.Throws<InvalidOperationException>(() => store.InTransaction(() =>
        {
            store.SetInt("stage", 9);
            throw new InvalidOperationException("stop");
        }));
        // The value goes back to 4, as it was before the transaction, not to the unset state in
        // which the scope began.
        Assert.Equal(4, store.GetInt("stage"));
    }

    [Fact]
    public void A_second_scope_ends_the_first_and_disposing_the_old_one_leaves_the_new_one_open()
    {
        using var store = PreferenceStore.Open(folder);
        var first = store.BeginScope(["a"], []);
        using var second = store.BeginScope(["b"], []);
        Assert.False(first.IsOpen);
        // This must not touch the second scope, or "b" would be stored below.
        first.Dispose();
        store.SetInt("b", 1);
        store.SetInt("a", 2);
        second.Dispose();
        Assert.False(store.HasKey("b"));
        // Only the ended scope covered "a", so its value outlives both.
        Assert.Equal(2, store.GetInt("a"));
    }
}
