/*
 * Exercises the car body's visible behaviour: damage smoke, jump and crash movement, tire trails,
 * the parts of each body template, and paint lookup. The tests that need a live body create a
 * CarRig, advance it a frame and call the body directly, then read transforms, active flags or
 * colours. Disposing the rig quits its host and clears the game's static instances, so each rig
 * should be released before the next test. The paint test needs no scene.
 */
using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Content.Cars;
using Velota.Game.Core;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Core;

public sealed class CarBodyTests
{
    /// <summary>
    /// The rows sit on both sides of each change: 4 is still light, 5 and 9 are heavy, and 10 shows
    /// neither smoke again.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(4, true, false)]
    [InlineData(5, false, true)]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    public void Damage_picks_the_light_or_the_heavy_smoke(int damage, bool light, bool heavy)
    {
        using var rig = CarRig.Create();
        rig.Frames(1);
        rig.Body.SetExhaust(damage);
        Assert.Equal((light, heavy), (rig.Body.engineHitFX!.ActiveSelf, rig.Body.engineCrashFX!.ActiveSelf));
    }

    [Fact]
    public void A_jump_started_during_a_jump_restarts_from_rest_and_a_crash_stops_it()
    {
        using var rig = CarRig.Create();
        rig.Frames(1);
        var body = rig.Body;
        var box = body.carBodyMeshBox!.Transform;
        body.StartCarJump();
        // Six frames are 0.1 s, enough for the body to be clearly off its rest height and still in
        // the jump.
        rig.Frames(6);
        Assert.True(box.LocalPosition.Y > body.bodyStartPos.Y + 0.1f, "the body did not rise");
        body.StartCarJump();
        // No frame runs between the restart and this check, so StartCarJump itself must put the
        // box back at once.
        Assert.Equal(body.bodyStartPos, box.LocalPosition);
        // Lifts the body into the second jump, so that the crash has a movement to interrupt; a
        // jump left running could pull the box away from its end position.
        rig.Frames(5);
        body.StartCarKill();
        rig.Run(0.6f);
        Assert.Equal(body.bodyEndPos.Y, box.LocalPosition.Y, 3);
        Assert.Equal(0.05f, body.wheelLeftFront!.Transform.LocalPosition.Y, 3);
        Assert.True(body.wheelLeftFront.Transform.LocalPosition.X < body.wheelStartPos[0].X, "the left wheel did not splay outward");
    }

    /// <summary>
    /// On asphalt a slide of 3 leaves no trail and 4 gives about 0.44 opacity. Off asphalt even no
    /// slide gives about 0.22, and 8 reaches full opacity.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, 0f)]
    [InlineData(true, 4f, 80f / 180f)]
    [InlineData(false, 0f, 40f / 180f)]
    [InlineData(false, 8f, 1f)]
    public void Trails_show_only_in_a_hard_slide_on_asphalt_and_always_off_it(bool asphalt, float slide, float opacity)
    {
        using var rig = CarRig.Create();
        rig.Frames(1);
        var body = rig.Body;
        // Puts one known trail in place of the body's own before the call, so that index 0 exists
        // and is the one coloured.
        body.trails = [body.GameObject.CreateChild("trail").AddComponent<TrailRenderer>()];
        body.SetTireVFX(0.3f, asphalt, 10f, slide);
        Assert.Equal(opacity, body.trails[0].StartColor.A, 4);
        Assert.Equal(0f, body.trails[0].EndColor.A);
    }

    [Fact]
    public void Every_body_has_its_parts_and_the_police_cars_a_light_bar()
    {
        using var rig = CarRig.Create();
        var shapes = new HashSet<(float, float, float)>();
        for (var index = 0; index < CarBodies.Templates.Count; index++)
        {
            var made = rig.Host.Instantiate(CarBodies.Templates[index]);
            var body = made.GetComponent<CarObject>()!;
            Assert.NotNull(body.frontCollision);
            Assert.NotNull(body.backCollision);
            Assert.NotNull(body.carFollower);
            Assert.NotNull(body.carShield);
            Assert.NotNull(body.wheelsAnimator);
            Assert.Equal(4, body.dirts.Length);
            Assert.Equal(2, body.trails.Length);
            Assert.True(body.frontCollision!.Transform.LocalPosition.Z > 0f);
            var hasBar = made.Transform.Find("carBodyMeshBox/light bar") is not null;
            // Equality works both ways: a missing bar on 4, 16 or 17 fails, and so does a bar on
            // another body.
            Assert.Equal(index is 4 or 16 or 17, hasBar);
            var mesh = body.carBodyMesh!.GetComponent<MeshRenderer>()!.Mesh!;
            mesh.RecalculateBounds();
            // Add returns false for a size already in the set. Sizes are rounded to two decimals,
            // so widths of 1.801 and 1.804 count as the same.
            Assert.True(shapes.Add((MathF.Round(mesh.Bounds.Size.X, 2), MathF.Round(mesh.Bounds.Size.Y, 2), MathF.Round(mesh.Bounds.Size.Z, 2))), $"car {index} has the same outline as another");
        }
    }

    [Fact]
    public void The_body_takes_the_tracks_paint_and_the_chosen_livery()
    {
        var paints = new CarPaintResources();
        var desert = paints.LoadMaterial("Materials/desert_01");
        // Asking twice for one path must return the same object, not an equal copy; the texture
        // check below holds to the same rule.
        Assert.Same(desert, paints.LoadMaterial("Materials/desert_01"));
        var red = (Texture2D)paints.LoadTexture("Textures/car_desert_01_0")!;
        var police = (Texture2D)paints.LoadTexture("Textures/car_snow_01_" + CarPaints.PoliceLivery)!;
        Assert.Same(red, paints.LoadTexture("Textures/car_desert_01_0"));
        Assert.NotSame(red, paints.LoadTexture("Textures/car_snow_01_0"));
        // An unknown livery number and an unrecognised path both give null rather than an
        // exception.
        Assert.Null(paints.LoadTexture("Textures/car_desert_01_99"));
        Assert.Null(paints.LoadTexture("elsewhere"));
        // Livery 0 must show the first swatch at the first pixel of the last row.
        Assert.Equal(CarPaints.Swatches[0], red.GetPixel(0, red.Height - 1));
        Assert.Contains(Color.White, police.Pixels);
    }
}
