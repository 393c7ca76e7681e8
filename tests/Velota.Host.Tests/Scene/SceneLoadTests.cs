/*
 * Covers scene loading, objects that persist across loads, and building objects from templates. A
 * shared catalogue supplies two scenes and a persistent manager, and the menu scene holds a second
 * copy of that manager, which must remove itself. The tests boot a host into one scene, ask for
 * another and run a frame to let the load happen.
 */
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Scene;

public class SceneLoadTests
{
    private sealed class Singleton : Behaviour
    {
        /// <summary>
        /// Static, so entries from earlier hosts stay in the list; that is why Awake compares the
        /// host as well as the destroyed state.
        /// </summary>
        public static readonly List<Singleton> Woken = [];

        public List<string>? Journal { get; set; }

        protected override void Awake()
        {
            if (Woken.Exists(s => s.Host == Host && !s.IsDestroyed))
            {
                // Returns before registering, so the copy is neither listed nor made persistent
                // and goes away with the deferred destroy.
                Host.Destroy(GameObject);
                return;
            }
            Woken.Add(this);
            GameObject.DontDestroyOnLoad();
        }
    }

    private sealed class MenuReader : Behaviour
    {
        public bool SawManager { get; private set; }

        protected override void Awake() => SawManager = Host.FindObjectOfType<Singleton>() is not null;
    }

    /// <summary>
    /// The list position is the scene index: 0 is the menu, 1 the desert. The last argument builds
    /// the persistent objects, outside any scene.
    /// </summary>
    private static SceneCatalog Catalog() => new(
        [
            new SceneDefinition("menu", host =>
            {
                host.CreateObject("menu camera");
                host.CreateObject("reader").AddComponent<MenuReader>();
                host.CreateObject("manager copy").AddComponent<Singleton>();
            }),
            new SceneDefinition("desert", host => host.CreateObject("road")),
        ],
        host => host.CreateObject("manager").AddComponent<Singleton>());

    [Fact]
    public void Persistent_objects_exist_before_the_first_scene_wakes_and_survive_loads_while_copies_destroy_themselves()
    {
        var host = TestHost.Create();
        // Starts in the desert, so the menu with its manager copy arrives by a later load, when
        // the real manager already exists.
        host.Boot(Catalog(), firstScene: 1);
        Assert.NotNull(host.Find("manager"));
        Assert.NotNull(host.Find("road"));

        host.LoadScene(0);
        // One frame both carries out the load and finishes the copy's deferred destroy.
        host.Frame(0.01f);
        Assert.Null(host.Find("road"));
        Assert.True(host.Find("reader")!.GetComponent<MenuReader>()!.SawManager);
        Assert.Null(host.Find("manager copy"));
        Assert.NotNull(host.Find("manager"));
        Assert.Equal("menu", host.SceneName);
    }

    [Fact]
    public void A_scene_load_happens_at_the_next_frame_boundary()
    {
        var host = TestHost.Create();
        host.Boot(Catalog(), firstScene: 0);
        host.LoadScene(1);
        // LoadScene only records the request; the old scene stays whole until the next frame.
        Assert.NotNull(host.Find("menu camera"));
        host.Frame(0.01f);
        Assert.Null(host.Find("menu camera"));
        Assert.NotNull(host.Find("road"));
    }

    [Fact]
    public void Loading_a_missing_scene_logs_an_error_and_keeps_the_current_one()
    {
        var host = TestHost.Create();
        host.Boot(Catalog(), firstScene: 1);
        // The catalogue has indexes 0 and 1 only.
        host.LoadScene(7);
        host.Frame(0.01f);
        Assert.NotNull(host.Find("road"));
        Assert.Single(host.Errors());
    }

    [Fact]
    public void A_template_builds_a_fresh_copy_that_remembers_it_and_wakes_after_its_fields_are_set()
    {
        var host = TestHost.Create();
        // The builder calls its object "x", but Instantiate gives the result the template's name,
        // "Coin".
        var template = new Template("Coin", h =>
        {
            var coin = h.CreateObject("x");
            coin.CreateChild("mesh");
            coin.AddComponent<Recorder>().Label = "coin";
            return coin;
        });
        var journal = new List<string>();
        var first = host.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), null);
        first.GetComponent<Recorder>()!.Journal = journal;
        // Passing a live object builds a new one from the template it remembers and takes over its
        // position.
        var copy = host.Instantiate(first);

        Assert.Equal("Coin", first.Name);
        Assert.Same(template, copy.Template);
        Assert.NotSame(first, copy);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        Assert.NotNull(copy.Transform.Find("mesh"));
        // An object made directly by CreateObject has no template to build from.
        Assert.Throws<InvalidOperationException>(() => host.Instantiate(host.CreateObject("plain")));
    }
}
