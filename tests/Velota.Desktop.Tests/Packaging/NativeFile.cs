using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Velota.Desktop.Tests.Packaging;

/// <summary>Reads which system and processor a native program or library was built for.</summary>
internal static class NativeFile
{
    /// <summary>"linux-x64", "linux-arm64", "win-x64", "osx-x64", "osx-arm64" (all of a universal file's), or "unknown".</summary>
    public static IReadOnlyList<string> Targets(byte[] file)
    {
        if (file.Length < 64)
            return ["unknown"];
        if (file[0] == 0x7F && file[1] == (byte)'E' && file[2] == (byte)'L' && file[3] == (byte)'F')
        {
            return BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(18)) switch
            {
                62 => ["linux-x64"],
                183 => ["linux-arm64"],
                _ => ["unknown"],
            };
        }
        if (file[0] == (byte)'M' && file[1] == (byte)'Z')
        {
            using var reader = new PEReader(new MemoryStream(file));
            return reader.PEHeaders.CoffHeader.Machine == Machine.Amd64 ? ["win-x64"] : ["unknown"];
        }
        var magic = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (magic == 0xCAFEBABE)
        {
            // A universal file: a big-endian list of (cpu type, subtype, offset, size, align).
            var count = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4));
            var targets = new List<string>();
            for (var i = 0; i < count; i++)
                targets.Add(MacCpu(BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8 + 20 * i))));
            return targets;
        }
        if (BinaryPrimitives.ReadUInt32LittleEndian(file) == 0xFEEDFACF)
            return [MacCpu(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)))];
        return ["unknown"];
    }

    /// <summary>Whether a Windows program carries an icon group among its resources.</summary>
    public static bool HasIconGroup(byte[] file)
    {
        const int GroupIcon = 14;
        using var reader = new PEReader(new MemoryStream(file));
        var table = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        if (table.Size == 0)
            return false;
        var section = reader.PEHeaders.SectionHeaders.First(s => table.RelativeVirtualAddress >= s.VirtualAddress && table.RelativeVirtualAddress < s.VirtualAddress + s.VirtualSize);
        var root = file.AsSpan(section.PointerToRawData + table.RelativeVirtualAddress - section.VirtualAddress);
        var entries = BinaryPrimitives.ReadUInt16LittleEndian(root[12..]) + BinaryPrimitives.ReadUInt16LittleEndian(root[14..]);
        for (var i = 0; i < entries; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(root[(16 + 8 * i)..]) == GroupIcon)
                return true;
        }
        return false;
    }

    /// <summary>Whether a Windows program opens no console of its own.</summary>
    public static bool IsWindowedProgram(byte[] file)
    {
        using var reader = new PEReader(new MemoryStream(file));
        return reader.PEHeaders.PEHeader!.Subsystem == Subsystem.WindowsGui;
    }

    private static string MacCpu(uint cpu) => cpu switch
    {
        0x01000007 => "osx-x64",
        0x0100000C => "osx-arm64",
        _ => "unknown",
    };
}
