/*
 * States the rules of IKeyValueStore as tests that a derived class inherits and runs against the
 * store it returns from Store. They cover reading a value as another kind, replacing and deleting,
 * defaults for absent keys, and null arguments. The tests share the key "k" and so need a store
 * that starts empty; xUnit's new instance for each test gives them one as long as the store
 * belongs to that instance.
 */
using Velota.Host.Storage;

namespace Velota.Host.Tests.Storage;

/// <summary>Behaviour every key-value store shares, run against each implementation.</summary>
public abstract class KeyValueStoreContract
{
    public enum Kind
    {
        Int,
        Float,
        String,
    }

    /// <summary>
    /// Must give the same store throughout a test, since values are set through one access and read
    /// through another.
    /// </summary>
    protected abstract IKeyValueStore Store { get; }

    [Theory]
    [InlineData(Kind.Int)]
    [InlineData(Kind.Float)]
    [InlineData(Kind.String)]
    public void A_value_reads_only_as_its_own_kind(Kind kind)
    {
        Set(Store, "k", kind);

        Assert.True(Store.HasKey("k"));
        // A value of another kind is not converted: with 1.5 stored, GetInt gives the caller's -7,
        // not 1.
        Assert.Equal(kind == Kind.Int ? 42 : -7, Store.GetInt("k", -7));
        Assert.Equal(kind == Kind.Float ? 1.5f : -7f, Store.GetFloat("k", -7f));
        Assert.Equal(kind == Kind.String ? "text" : "fallback", Store.GetString("k", "fallback"));
    }

    [Fact]
    public void A_set_replaces_the_value_and_its_kind()
    {
        Store.SetInt("k", 42);
        Store.SetString("k", "text");

        Assert.Equal(0, Store.GetInt("k"));
        Assert.Equal("text", Store.GetString("k"));

        Store.SetFloat("k", 2.5f);

        Assert.Equal("", Store.GetString("k"));
        Assert.Equal(2.5f, Store.GetFloat("k"));
    }

    [Fact]
    public void Missing_and_deleted_keys_read_as_defaults()
    {
        Assert.False(Store.HasKey("k"));
        Assert.Equal(0, Store.GetInt("k"));
        Assert.Equal(0f, Store.GetFloat("k"));
        Assert.Equal("", Store.GetString("k"));

        Store.SetInt("k", 1);
        Store.DeleteKey("k");
        // Deleting a key that was never stored must pass without an exception.
        Store.DeleteKey("never set");

        Assert.False(Store.HasKey("k"));
        Assert.Equal(9, Store.GetInt("k", 9));
    }

    [Fact]
    public void Null_keys_and_null_strings_are_refused()
    {
        Assert.Throws<ArgumentNullException>(() => Store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetFloat(null!, 1f));
        Assert.Throws<ArgumentNullException>(() => Store.SetString("k", null!));
        Assert.False(Store.HasKey("k"), "a refused set still stored something");
    }

    /// <summary>
    /// The values 42, 1.5 and "text" are the ones A_value_reads_only_as_its_own_kind expects, so
    /// both must change together.
    /// </summary>
    internal static void Set(IKeyValueStore store, string key, Kind kind)
    {
        switch (kind)
        {
            case Kind.Int:
                store.SetInt(key, 42);
                break;
            case Kind.Float:
                store.SetFloat(key, 1.5f);
                break;
            default:
                store.SetString(key, "text");
                break;
        }
    }
}
