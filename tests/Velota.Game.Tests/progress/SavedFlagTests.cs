/*
 * Checks the saved on/off flags against an in-memory store, first by reading raw integers planted
 * under a flag's own key, then by reading an empty store and writing through the flags.
 */
using Velota.Game.Progress;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Progress;

public sealed class SavedFlagTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_stored_flag_is_on_exactly_when_it_holds_1(int stored, bool on)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SavedFlags.SoundOn.Key, stored);

        Assert.Equal(on, SavedFlags.SoundOn.IsOn(store));
    }

    [Fact]
    public void An_absent_flag_reads_as_its_default_and_setting_stores_1_or_0()
    {
        var store = new MemoryKeyValueStore();

        // Nothing has been stored yet, so each value here is the flag's own default.
        Assert.Equal((true, true, true, false, false), (SavedFlags.SoundOn.IsOn(store), SavedFlags.MusicOn.IsOn(store),
            SavedFlags.SubtitlesOn.IsOn(store), SavedFlags.SteeringTutorialSeen.IsOn(store), SavedFlags.PrivacyConsent.IsOn(store)));
        SavedFlags.TutorialHintSeen(4).Set(store, true);
        SavedFlags.MusicOn.Set(store, false);

        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal((1, 0), (store.GetInt("seenTut4", -1), store.GetInt("isMusicOn", -1)));
    }
}
