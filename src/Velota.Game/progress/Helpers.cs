using System.Security.Cryptography;
using System.Text;

namespace Velota.Game.Progress;

/// <summary>The tamper digest of saved records and the easing curves of the car, its body and the camera.</summary>
public static class Helpers
{
    // The curves were tuned with π/2 and π rounded to these floats.
    private const float HalfPi = 1.5707964f;
    private const float Pi = 3.1415927f;

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string strToEncrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    /// <summary>p².</summary>
    public static float QuadraticEaseIn(float p) => p * p;

    /// <summary>−p·(p − 2).</summary>
    public static float QuadraticEaseOut(float p) => -(p * (p - 2f));

    /// <summary>Out-curve to the middle, in-curve after it.</summary>
    public static float QuadraticEaseOutIn(float p)
    {
        if (p < 0.5f)
        {
            var q = 2f * p;
            return -0.5f * q * (q - 2f);
        }
        var r = 2f * p - 1f;
        return 0.5f * r * r + 0.5f;
    }

    /// <summary>In-curve to the middle, out-curve after it.</summary>
    public static float QuadraticEaseInOut(float p) =>
        p < 0.5f ? 2f * p * p : (-2f * p * p) + (4f * p) - 1f;

    /// <summary>sin((p − 1)·π/2) + 1.</summary>
    public static float SineEaseIn(float p) => MathF.Sin((p - 1f) * HalfPi) + 1f;

    /// <summary>sin(p·π/2).</summary>
    public static float SineEaseOut(float p) => MathF.Sin(p * HalfPi);

    /// <summary>0.5·(1 − cos(p·π)).</summary>
    public static float SineEaseInOut(float p) => 0.5f * (1f - MathF.Cos(p * Pi));

    /// <summary>Sine in-curve to the middle, exponential out-curve after it; exact at 0 and 1.</summary>
    public static float MixedInOut(float p)
    {
        if (p == 0f || p == 1f)
            return p;
        return p < 0.5f ? 0.5f * (1f - MathF.Cos(p * Pi)) : ExponentialOutHalf(p);
    }

    /// <summary>Exponential in-curve to the middle, exponential out-curve after it; exact at 0 and 1.</summary>
    public static float ExponentialEaseInOut(float p)
    {
        if (p == 0f || p == 1f)
            return p;
        return p < 0.5f ? 0.5f * MathF.Pow(2f, (20f * p) - 10f) : ExponentialOutHalf(p);
    }

    /// <summary>2^(10·(p − 1)), and exactly 0 at 0.</summary>
    public static float ExponentialEaseIn(float p) => p == 0f ? 0f : MathF.Pow(2f, 10f * (p - 1f));

    private static float ExponentialOutHalf(float p) => 1f - (0.5f * MathF.Pow(2f, 10f - (20f * p)));
}
