namespace Velota.Host.Diagnostics;

/// <summary>One measured site that allocated: what ran, at which nesting depth, and how many bytes.</summary>
internal readonly record struct AllocationEntry(AllocationSite Site, object Source, object? Detail, int Depth, long Bytes);
