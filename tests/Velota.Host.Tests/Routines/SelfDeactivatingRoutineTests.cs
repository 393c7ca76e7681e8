/*
 * Checks that a routine may end by switching off the object it runs on: the host counts no error,
 * and the line after the switch still runs.
 */
using System.Collections;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Routines;

public class SelfDeactivatingRoutineTests
{
    private sealed class Hider : Behaviour
    {
        public bool Finished { get; private set; }

        public IEnumerator HideAfterAWhile()
        {
            yield return new WaitForSeconds(0.1f);
            GameObject.SetActive(false);
            Finished = true;
        }
    }

    [Fact]
    public void A_routine_that_ends_by_deactivating_its_own_object_finishes_without_an_error()
    {
        var host = TestHost.Create();
        var hider = host.CreateObject("hider").AddComponent<Hider>();
        hider.StartRoutine(hider.HideAfterAWhile());
        // Ten frames of 0.02 s give 0.2 s of game time, twice the 0.1 s wait, so the routine has
        // frames to spare.
        for (var i = 0; i < 10; i++)
            host.Frame(0.02f);

        Assert.True(hider.Finished);
        Assert.False(hider.GameObject.ActiveSelf);
        Assert.Equal(0, host.ErrorCount);
    }
}
