using System.Globalization;
using Tumblix.Engine.Storage;

namespace Tumblix.Game.Core;

/// <summary>Typed access to the preference store, so that booleans and dates are stored the same way everywhere.</summary>
public sealed class Prefs(PreferenceStore store)
{
    private const string DateFormat = "yyyy - MM - dd HH: mm";

    /// <summary>Raised when the keys have been erased: whatever is held in memory must be read again.</summary>
    public event Action? Erased;

    /// <inheritdoc cref="PreferenceStore.Version"/>
    public long Version => store.Version;

    public bool HasKey(string key) => store.HasKey(key);

    public string Get(string key, string defaultValue) => store.Get(key, defaultValue);

    public int Get(string key, int defaultValue) => store.Get(key, defaultValue);

    public float Get(string key, float defaultValue) => store.Get(key, defaultValue);

    public bool Get(string key, bool defaultValue) => Get(key, defaultValue ? 1 : 0) == 1;

    public DateTime Get(string key, DateTime defaultValue) => GetDate(key) ?? defaultValue;

    /// <returns>Null when the key is missing or holds no date.</returns>
    public DateTime? GetDate(string key) =>
        DateTime.TryParseExact(Get(key, ""), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    public void Set(string key, string value) => store.Set(key, value);

    public void Set(string key, int value) => store.Set(key, value);

    public void Set(string key, float value) => store.Set(key, value);

    public void Set(string key, bool value) => Set(key, value ? 1 : 0);

    /// <summary>Stores the date to the minute.</summary>
    public void Set(string key, DateTime value) => Set(key, value.ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <summary>Adds to a counter, which stops at the ends of its range instead of wrapping round.</summary>
    public void Increment(string key, int add, int defaultValue = 0) =>
        Set(key, int.CreateSaturating((long)Get(key, defaultValue) + add));

    public void DeleteKey(string key) => store.DeleteKey(key);

    public void DeleteAll(Func<string, bool>? except = null)
    {
        store.Keys.Where(key => except?.Invoke(key) != true).ToList().ForEach(store.DeleteKey);
        Erased?.Invoke();
    }

    /// <inheritdoc cref="PreferenceStore.Transact"/>
    public void Transact(Action changes) => store.Transact(changes);

    /// <summary>Writes to disk now instead of at the end of the frame, for a caller whose next step relies on it.</summary>
    /// <returns>False when the disk refused; the changes stay in memory.</returns>
    public bool Save()
    {
        try
        {
            store.Commit();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
