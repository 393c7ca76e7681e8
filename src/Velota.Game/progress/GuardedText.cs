using Velota.Host.Storage;

namespace Velota.Game.Progress;

/// <summary>A saved text stored beside the digest of the text and its salt, so an edit by hand shows.</summary>
/// <param name="textKey">The key of the text.</param>
/// <param name="digestKey">The key of its digest.</param>
/// <param name="salt">The record's salt.</param>
internal sealed class GuardedText(string textKey, string digestKey, string salt)
{
    public string TextKey => textKey;

    public string DigestKey => digestKey;

    public string Digest(string text) => Helpers.Md5Sum(text + salt);

    /// <summary>
    /// The stored text, or <paramref name="defaultText"/> when it is absent or of another kind.
    /// When the digest does not match, <paramref name="defaultText"/> is stored over it and
    /// returned; the digest is left as it was, so a fresh install, which has none, passes
    /// through here without harm.
    /// </summary>
    public string Read(IKeyValueStore store, string defaultText)
    {
        var text = store.GetString(textKey, defaultText);
        if (string.Equals(store.GetString(digestKey), Digest(text), StringComparison.Ordinal))
            return text;
        store.SetString(textKey, defaultText);
        return defaultText;
    }

    /// <summary>Stores <paramref name="text"/> and its digest in one batch, so neither lands without the other.</summary>
    public void Write(IKeyValueStore store, string text)
    {
        using (store.Batch())
        {
            store.SetString(textKey, text);
            store.SetString(digestKey, Digest(text));
        }
    }
}
