namespace Velota.Host.Tests.TestSupport;

/// <summary>A fact that needs a <see cref="SmallDisk"/>; reported as skipped, with the reason, where none can be made.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } reason)
            Skip = reason;
    }
}
