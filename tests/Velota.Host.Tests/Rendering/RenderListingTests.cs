/*
 * Checks that the host's lists of renderers, cameras and lights hold exactly the components that
 * can be drawn at that moment. A component enters its list once it is awake, enabled and on an
 * active object, and leaves when one of these stops being true. The tests switch the conditions
 * one at a time and read the count right after each change, without running a frame; only
 * destruction is given a frame to take effect.
 */
using Velota.Host.Rendering;

namespace Velota.Host.Tests.Rendering;

public class RenderListingTests
{
    [Fact]
    public void A_renderer_is_listed_only_while_enabled_and_its_object_is_active()
    {
        var host = TestHost.Create();
        var parent = host.CreateObject("parent");
        // The renderer sits on a child, so switching the parent shows that activity is inherited
        // through the hierarchy.
        var renderer = parent.CreateChild("child").AddComponent(new MeshRenderer());
        var list = host.Rendering.MeshRenderers;
        Assert.Equal(1, list.Count);

        parent.SetActive(false);
        Assert.Equal(0, list.Count);
        Assert.False(renderer.IsActiveAndEnabled);

        parent.SetActive(true);
        renderer.Enabled = false;
        Assert.Equal(0, list.Count);

        renderer.Enabled = true;
        Assert.Same(renderer, list[0]);

        // The renderer is listed again at this point, so the zero below comes from the destruction
        // and not from an earlier step.
        host.Destroy(parent);
        host.RunFrames(1);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Removing_one_keeps_the_others_listed_and_findable()
    {
        var host = TestHost.Create();
        var cameras = new Camera[4];
        for (var i = 0; i < cameras.Length; i++)
            cameras[i] = host.CreateObject($"camera {i}").AddComponent(new Camera { Depth = i });

        // One camera leaves by being disabled and one by its object being deactivated, both from
        // the front of the list, so the entries behind them may have to move.
        cameras[1].Enabled = false;
        cameras[0].GameObject.SetActive(false);

        // The cameras are gathered into a set and sorted by Depth, so the test does not fix the
        // order of the list itself.
        var listed = new HashSet<Camera>();
        for (var i = 0; i < host.Rendering.Cameras.Count; i++)
            listed.Add(host.Rendering.Cameras[i]);
        Assert.Equal([cameras[2], cameras[3]], listed.OrderBy(c => c.Depth));
        // Of the two cameras left, the main one is the one with the higher Depth.
        Assert.Same(cameras[3], host.Rendering.MainCamera);
    }

    [Fact]
    public void Renderers_built_in_a_scene_or_added_to_an_inactive_object_are_listed_once_awake_and_active()
    {
        var host = TestHost.Create();
        var hidden = host.CreateObject("hidden");
        hidden.SetActive(false);
        hidden.AddComponent(new Light());
        Assert.Equal(0, host.Rendering.Lights.Count);

        // Inside a build scope new components are not awake yet, so the light is missing from the
        // list until the scope is disposed.
        using (host.BeginBuild())
        {
            host.CreateObject("built").AddComponent(new Light());
            Assert.Equal(0, host.Rendering.Lights.Count);
        }
        Assert.Equal(1, host.Rendering.Lights.Count);

        hidden.SetActive(true);
        Assert.Equal(2, host.Rendering.Lights.Count);
    }
}
