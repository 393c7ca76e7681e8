/*
 * Checks that KeyMap pairs each host key with one raylib key and that no raylib key serves twice.
 */
using Velota.Desktop.Input;
using Velota.Host.Input;

namespace Velota.Desktop.Tests.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_host_key_has_its_own_raylib_key()
    {
        Assert.Equal(Enum.GetValues<Key>().OrderBy(k => k), KeyMap.Keys.Select(k => k.Key).OrderBy(k => k));
        Assert.Equal(KeyMap.Keys.Length, KeyMap.Keys.Select(k => k.Raylib).Distinct().Count());
        // The checks above would still pass with two keys swapped, so a few pairs are pinned by
        // name.
        Assert.Contains((Key.Escape, Raylib_cs.KeyboardKey.Escape), KeyMap.Keys);
        Assert.Contains((Key.Z, Raylib_cs.KeyboardKey.Z), KeyMap.Keys);
        Assert.Contains((Key.F12, Raylib_cs.KeyboardKey.F12), KeyMap.Keys);
    }
}
