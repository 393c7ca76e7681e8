namespace Velota.Host.Storage;

/// <summary>
/// Integers, floats and strings saved by name. Each key holds one value of one kind: a set
/// replaces the key's value and kind, and a get of another kind than the key holds returns the
/// default, as does a get of a missing key.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when it holds none.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Saves an integer under <paramref name="key"/>, replacing whatever it held.</summary>
    void SetInt(string key, int value);

    /// <summary>Saves a float under <paramref name="key"/>, replacing whatever it held.</summary>
    void SetFloat(string key, float value);

    /// <summary>Saves a string under <paramref name="key"/>, replacing whatever it held.</summary>
    void SetString(string key, string value);

    /// <summary>Whether <paramref name="key"/> holds a value of any kind.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/> and its value; a missing key is no error.</summary>
    void DeleteKey(string key);

    /// <summary>
    /// Starts a batch: the sets and deletes until the matching <see cref="EndBatch"/> reach the disk
    /// together or not at all, so a value and its digest can never be saved one without the other.
    /// Batches nest; only the outermost end writes. Prefer <c>using (store.Batch())</c>.
    /// </summary>
    void BeginBatch();

    /// <summary>Ends the batch begun by the matching <see cref="BeginBatch"/>.</summary>
    void EndBatch();
}
