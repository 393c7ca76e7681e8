using Velota.Game.Core;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// What the road has let go of but the camera could still show: kept as a picture only, its
/// colliders held out of the world, until the view has moved off it.
/// </summary>
internal sealed class LingeringKeeper
{
    // How far past the view's edge a kept object is still held. Far out along a long run the edge
    // test rounds by a few millimetres, and a box that only grazes the edge would go while the
    // renderer, testing its own smaller box, still draws a sliver of it.
    private const float EdgeSlack = 0.25f;

    private readonly List<Lingering> lingering = new(256);
    private readonly List<GameObject> leftStanding = new(256);
    private readonly List<MeshRenderer> shownParts = new(32);
    private readonly List<Collider> partsFound = new(32);
    private readonly List<HeldPart> heldParts = new(1024);

    /// <summary>Objects kept in view.</summary>
    public int Count => lingering.Count;

    /// <summary>The kept object at <paramref name="index"/>.</summary>
    public GameObject At(int index) => lingering[index].placed;

    /// <summary>Takes <paramref name="placed"/> back from the kept ones when it is laid again.</summary>
    public void Reclaim(GameObject placed)
    {
        for (var i = lingering.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(lingering[i].placed, placed))
            {
                lingering.RemoveAt(i);
                LetIn(placed);
            }
        }
    }

    /// <summary>What a stopped road left on its planes, to go when the next run starts.</summary>
    public void LeaveStanding(List<GameObject> placedOnPlane) => leftStanding.AddRange(placedOnPlane);

    // A plane falls out behind the car well before all it holds is out of sight: a long lot or a
    // farm still reaches far ahead of the car, a tall tree into the view. What the camera could still
    // show waits until it cannot, as a picture only: it is off its plane's list, so nothing may meet
    // it any more, neither the car nor a police car chasing it.
    /// <summary>Switches off what <paramref name="view"/> cannot show of a released plane and keeps the rest.</summary>
    public void Release(List<GameObject> placedOnPlane, ViewVolume? view)
    {
        foreach (var placed in placedOnPlane)
        {
            if (!placed.ActiveSelf)
                continue;
            var bounds = ShownBounds(placed);
            if (view is { } volume && bounds is { } shown && WithSlack(shown) is var held && volume.MayShow(held))
            {
                lingering.Add(new Lingering(placed, held));
                HoldOut(placed);
            }
            else
                placed.SetActive(false);
        }
    }

    /// <summary>Switches off every kept object <paramref name="view"/> can no longer show.</summary>
    public void ReleaseUnseen(ViewVolume? view)
    {
        for (var i = lingering.Count - 1; i >= 0; i--)
        {
            var entry = lingering[i];
            if (!entry.placed.ActiveSelf)
            {
                lingering.RemoveAt(i);
                LetIn(entry.placed);
            }
            else if (view is not { } volume || !volume.MayShow(entry.bounds))
            {
                entry.placed.SetActive(false);
                lingering.RemoveAt(i);
                LetIn(entry.placed);
            }
        }
    }

    // A new run starts from a clean roadside: what the last run left standing (its planes were
    // forgotten when the road stopped) and what was still in view go now.
    /// <summary>Switches off everything kept or left standing and lets every held collider back in.</summary>
    public void ClearLastRun()
    {
        foreach (var placed in leftStanding)
            placed.SetActive(false);
        leftStanding.Clear();
        foreach (var entry in lingering)
            entry.placed.SetActive(false);
        lingering.Clear();
        for (var i = heldParts.Count - 1; i >= 0; i--)
            heldParts[i].part.HeldOut = false;
        heldParts.Clear();
    }

    // The boxes on the roof layer stay: they only tell the roof fader what stands between the
    // camera and the car, and a kept building behind the car is just what it must fade.
    private void HoldOut(GameObject placed)
    {
        partsFound.Clear();
        placed.GetComponentsInChildren(partsFound, includeInactive: true);
        foreach (var part in partsFound)
        {
            if (part.HeldOut || part.Layer == RoofController.RoofLayer)
                continue;
            part.HeldOut = true;
            heldParts.Add(new HeldPart(part, placed));
        }
        partsFound.Clear();
    }

    // What was held out for an object is let in by the list, not only by the object's children now:
    // a front tree leaves its lot for the pool when the lot is switched off, and must not stay out.
    // What the object still carries is let in too, whoever held it: a start-up tree listed on a plane
    // of its own may go while its lot, which held the tree's box, is still kept.
    private void LetIn(GameObject placed)
    {
        for (var i = heldParts.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(heldParts[i].by, placed))
                LetInAt(i);
        }
        partsFound.Clear();
        placed.GetComponentsInChildren(partsFound, includeInactive: true);
        foreach (var part in partsFound)
        {
            if (!part.HeldOut)
                continue;
            for (var i = heldParts.Count - 1; i >= 0; i--)
            {
                if (ReferenceEquals(heldParts[i].part, part))
                    LetInAt(i);
            }
        }
        partsFound.Clear();
    }

    private void LetInAt(int index)
    {
        heldParts[index].part.HeldOut = false;
        var last = heldParts.Count - 1;
        heldParts[index] = heldParts[last];
        heldParts.RemoveAt(last);
    }

    private Bounds? ShownBounds(GameObject placed)
    {
        shownParts.Clear();
        placed.GetComponentsInChildren(shownParts);
        Bounds? all = null;
        foreach (var part in shownParts)
        {
            if (part.Mesh is null || !part.Enabled)
                continue;
            var box = part.WorldBounds;
            all = all is { } sum ? Bounds.FromMinMax(System.Numerics.Vector3.Min(sum.Min, box.Min), System.Numerics.Vector3.Max(sum.Max, box.Max)) : box;
        }
        shownParts.Clear();
        return all;
    }

    private static Bounds WithSlack(Bounds box) => box with { Extents = box.Extents + new System.Numerics.Vector3(EdgeSlack) };

    private readonly record struct Lingering(GameObject placed, Bounds bounds);

    private readonly record struct HeldPart(Collider part, GameObject by);
}
