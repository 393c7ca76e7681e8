namespace Velota.Host.Input;

/// <summary>
/// Keys or buttons a script holds. A press and release in the same frame still shows the button
/// held for that one frame, so a scripted tap is never lost between two frames.
/// </summary>
internal sealed class ScriptedButtons(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] pressedThisFrame = new bool[count];
    private readonly bool[] releaseNextFrame = new bool[count];

    public int Count => count;

    public bool IsHeld(int index) => held[index];

    public void BeginFrame()
    {
        for (var i = 0; i < count; i++)
        {
            if (releaseNextFrame[i])
                held[i] = false;
            releaseNextFrame[i] = false;
            pressedThisFrame[i] = false;
        }
    }

    public void Press(int index)
    {
        held[index] = true;
        pressedThisFrame[index] = true;
        releaseNextFrame[index] = false;
    }

    public void Release(int index)
    {
        if (pressedThisFrame[index])
            releaseNextFrame[index] = true;
        else
            held[index] = false;
    }
}
