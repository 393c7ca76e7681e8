/*
 * Drives a pooled coin's collect effect in a booted scene and checks the flash inside it frame by
 * frame. Each of two passes calls ShowVFX, then records the texture window shown before every host
 * frame until the flash turns itself off, and finally waits for the surrounding burst to turn off
 * too. The second pass reuses the same objects, so it proves that the effect rewinds.
 */
using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Menu;
using Velota.Game.Roadside;
using Velota.Game.Tests.Progress;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Xunit;

namespace Velota.Game.Tests.Content;

public sealed class CollectFlashTests
{
    [Fact]
    public void A_taken_coin_flashes_through_its_flipbook_facing_the_camera_and_flashes_again_the_next_time()
    {
        var host = new GameHost(HostServices.InMemory(), 4);
        try
        {
            host.Boot(GameScenes.Catalog(), 1);
            host.Frame(1f / 60f);
            var coin = PowerupManager.Instance!.GetNewCoin(new Vector3(0, 0, 30));
            coin.SetActive(true);
            var burst = coin.GetComponent<CollectFX>()!;
            var flash = burst.vfx!.Transform.Find("flash")!.GameObject;
            var flipbook = flash.GetComponent<AnimatedShader>()!;

            for (var show = 0; show < 2; show++)
            {
                burst.ShowVFX();
                Assert.True(flash.ActiveInHierarchy);
                var material = flash.GetComponent<MeshRenderer>()!.SharedMaterial!;
                Assert.Same(flipbook.mat, material);
                var camera = host.Rendering.MainCamera!.Transform.Position;
                Assert.True(Vector3.Dot(flash.Transform.Forward, Vector3.Normalize(camera - flash.Transform.Position)) > 0.99f);

                // A set, so a window drawn on two host frames counts once: 24 host frames spread
                // over 16 flipbook frames repeat some of them.
                var windows = new HashSet<Vector4>();
                var seconds = 0f;
                // The two-second cap ends the loop for a flash that never turns off, and the range
                // check below then fails.
                while (flash.ActiveSelf && seconds < 2f)
                {
                    Assert.True(Flipbook.TryWindow(material, out var window));
                    windows.Add(window);
                    host.Frame(1f / 60f);
                    seconds += 1f / 60f;
                }
                // Sixteen frames at forty a second, gone before the burst around it puts itself away.
                Assert.InRange(seconds, 0.38f, 0.45f);
                Assert.True(windows.Count >= 12, $"only {windows.Count} frames were shown");
                Assert.False(flash.ActiveSelf);
                // Twelve more frames add 0.2 seconds, so the burst must be off about 0.6 seconds
                // after it was shown.
                for (var frame = 0; frame < 12; frame++)
                    host.Frame(1f / 60f);
                Assert.False(burst.vfx.ActiveSelf);
            }
        }
        finally
        {
            host.Quit();
            ManagerInstances.Forget();
        }
    }
}
