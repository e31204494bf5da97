namespace Pathway.Ui.Platform;

/// <summary>A store of integer preferences that survives restarts.</summary>
public interface IPreferences
{
    /// <summary>The stored value, or defaultValue when absent.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores a value (persisted at once).</summary>
    void SetInt(string key, int value);

    /// <summary>True when the key is stored.</summary>
    bool HasKey(string key);

    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);
}
