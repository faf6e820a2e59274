/*
 * Writes preferences to a database in a temporary folder and checks what is there afterwards.
 * Persistence is tested by disposing of one store and opening another on the same path, and
 * rollback by reading the same store after a transaction has thrown.
 */
using Tumblix.Engine.Storage;

namespace Tumblix.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tumblix-");

    private string StorePath => Path.Combine(folder.FullName, "preferences.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void OnlyWhatWasCommittedComesBackAndKeepsItsType()
    {
        using (var store = new PreferenceStore(StorePath))
        {
            store.Set("int", -7);
            store.Set("float", 2f);
            store.Set("text", "12");
            store.Set("gone", 1);
            store.Commit();
            store.DeleteKey("gone");
            store.Commit();
            // Never committed, so closing the store must drop it and -7 comes back.
            store.Set("int", 99);
        }

        using var again = new PreferenceStore(StorePath);
        Assert.Equal(
            (-7, 2f, "12", false), (again.Get("int", 0), again.Get("float", 0f), again.Get("text", ""), again.HasKey("gone")));
        // A value of another type counts as missing: the text "12" is not parsed, and the fallback
        // 5 is returned.
        Assert.Equal(5, again.Get("text", 5));
    }

    [Fact]
    public void ATransactionThatThrowsChangesNothing()
    {
        using var store = new PreferenceStore(StorePath);
        store.Set("coins", 100);

        Assert.Throws<InvalidOperationException>(() => store.Transact(() =>
        {
            store.Set("coins", 40);
            // The inner transaction completes, yet its change must go when the outer one throws.
            store.Transact(() => store.Set("goods", 1));
            throw new InvalidOperationException();
        }));

        Assert.Equal((100, false), (store.Get("coins", 0), store.HasKey("goods")));
    }

    [Fact]
    public void EachUnreadableFileIsKeptUnderANameOfItsOwn()
    {
        string[] damage = ["first damaged file", "second damaged file"];

        // ToList runs both rounds before anything is read back. Compared lazily, the first file
        // would be read before the second was set aside, and a reused name would go unnoticed.
        var kept = damage.Select(content =>
        {
            File.WriteAllText(StorePath, content);
            using var store = new PreferenceStore(StorePath);
            return store.SetAsideAs!;
        }).ToList();

        Assert.Equal(damage, kept.Select(File.ReadAllText));
    }
}
