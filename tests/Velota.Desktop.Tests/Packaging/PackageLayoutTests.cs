/*
 * Opens the archive for each supported system and checks its files against what that system
 * expects. Linux and Mac each have one method shared by two processors, while the Windows test
 * stands alone. The runtime identifier, such as linux-x64, does double duty: it finds the archive
 * and is also the exact text NativeFile.Targets must return. Each path ends in SelfContained,
 * which applies the rules common to the packages.
 */
using Velota.Desktop.Packaging;

namespace Velota.Desktop.Tests.Packaging;

/// <summary>
/// What each download holds, read from the archives tools/package.sh made: the program and the
/// natives built for the package's own system and processor, the icon in that system's form, and
/// nothing that needs a .NET installed.
/// </summary>
public class PackageLayoutTests
{
    [PackageFact("linux-x64")]
    public void The_linux_x64_package_has_the_program_natives_menu_entry_icons_and_install_scripts() => Linux("linux-x64", raylibIncluded: true);

    // The raylib package ships no libraylib.so for arm64 Linux; the README says so.
    [PackageFact("linux-arm64")]
    public void The_linux_arm64_package_has_the_same_layout_and_says_where_the_graphics_library_comes_from() => Linux("linux-arm64", raylibIncluded: false);

    [PackageFact("win-x64")]
    public void The_windows_package_has_velota_exe_with_the_icon_and_its_natives()
    {
        var package = Open("win-x64");
        var exe = package.Bytes("Velota/velota.exe");
        // Comparing with a one-item list demands exactly this target, so a build for another
        // processor fails, as does a file that isn't recognised.
        Assert.Equal(["win-x64"], NativeFile.Targets(exe));
        Assert.True(NativeFile.HasIconGroup(exe), "velota.exe carries no icon");
        Assert.True(NativeFile.IsWindowedProgram(exe), "velota.exe is a console program: a double-click would open a console beside the game");
        foreach (var native in new[] { "Velota/raylib.dll", "Velota/e_sqlite3.dll" })
            Assert.Equal(["win-x64"], NativeFile.Targets(package.Bytes(native)));
        SelfContained(package, "Velota/");
    }

    [PackageFact("osx-x64")]
    public void The_intel_mac_package_is_an_app_bundle_with_its_info_and_icon() => Mac("osx-x64");

    [PackageFact("osx-arm64")]
    public void The_arm_mac_package_is_an_app_bundle_with_its_info_and_icon() => Mac("osx-arm64");

    /// <summary>
    /// The identifier and the version also form the archive's top folder, so a package built for
    /// another version fails at the first lookup.
    /// </summary>
    private static void Linux(string rid, bool raylibIncluded)
    {
        var package = Open(rid);
        var root = $"velota-{Packages.Version}-{rid}/";
        Assert.True(package.IsExecutable(root + "velota"), "velota is not executable");
        Assert.Equal([rid], NativeFile.Targets(package.Bytes(root + "velota")));
        Assert.Equal([rid], NativeFile.Targets(package.Bytes(root + "libe_sqlite3.so")));
        // Without the library in the package, the README has to name it as left out for this very
        // identifier, so a text written for another system doesn't pass.
        if (raylibIncluded)
            Assert.Equal([rid], NativeFile.Targets(package.Bytes(root + "libraylib.so")));
        else
            Assert.Contains($"libraylib.so) is not included for {rid}", package.Text(root + "README.txt"), StringComparison.Ordinal);

        var entry = package.Text(root + "share/applications/velota.desktop");
        // The line breaks on both sides pin the whole line: "Exec=velota --x" would not match, nor
        // would a file with Windows line endings.
        Assert.Contains("\nExec=velota\n", entry, StringComparison.Ordinal);
        Assert.Contains("\nIcon=velota\n", entry, StringComparison.Ordinal);
        foreach (var size in IconSet.ThemeSizes)
            Assert.True(package.Has($"{root}share/icons/hicolor/{size}x{size}/apps/velota.png"), $"no {size}-pixel icon");
        // Players start these scripts themselves, so the archive has to keep their execute
        // permission.
        Assert.True(package.IsExecutable(root + "install.sh") && package.IsExecutable(root + "uninstall.sh"), "the install scripts are not executable");
        SelfContained(package, root);
    }

    private static void Mac(string rid)
    {
        var package = Open(rid);
        const string Contents = "Velota.app/Contents/";
        var plist = package.Text(Contents + "Info.plist");
        // Matches the key and its value across the line break and four spaces, which ties the
        // value to the right key. Changing the plist's indentation therefore means changing these
        // texts too.
        Assert.Contains("<key>CFBundleExecutable</key>\n    <string>velota</string>", plist, StringComparison.Ordinal);
        Assert.Contains("<key>CFBundleIconFile</key>\n    <string>velota.icns</string>", plist, StringComparison.Ordinal);
        Assert.Contains($"<key>CFBundleShortVersionString</key>\n    <string>{Packages.Version}</string>", plist, StringComparison.Ordinal);
        Assert.True(package.IsExecutable(Contents + "MacOS/velota"), "the bundle's program is not executable");
        // The program must be built for this processor alone, unlike the libraries below.
        Assert.Equal([rid], NativeFile.Targets(package.Bytes(Contents + "MacOS/velota")));
        // A universal library lists several targets, for instance osx-x64 and osx-arm64, so it is
        // enough that this one is among them.
        foreach (var native in new[] { "MacOS/libraylib.dylib", "MacOS/libe_sqlite3.dylib" })
            Assert.Contains(rid, NativeFile.Targets(package.Bytes(Contents + native)));
        // The first four bytes are the ICNS signature; the inside of the format is tested with the
        // icon encoders.
        Assert.Equal("icns"u8.ToArray(), package.Bytes(Contents + "Resources/velota.icns")[..4]);
        SelfContained(package, Contents + "MacOS/");
    }

    // A framework-dependent build names the shared runtime it needs; a self-contained one lists what it carries.
    private static void SelfContained(PackageContents package, string folder)
    {
        var config = folder + "velota.runtimeconfig.json";
        // A package without this file passes the step; one that has it must list its included
        // frameworks.
        if (package.Has(config))
            Assert.Contains("includedFrameworks", package.Text(config), StringComparison.Ordinal);
        // Debug symbols are looked for in the whole package, not just in the given folder.
        Assert.DoesNotContain(package.Paths, p => p.EndsWith(".pdb", StringComparison.Ordinal) || p.EndsWith(".dbg", StringComparison.Ordinal));
    }

    /// <summary>
    /// Find returns null when there is no such package. The test then fails with the reason in
    /// words rather than with an error about a null path.
    /// </summary>
    private static PackageContents Open(string rid) =>
        PackageContents.Read(Packages.Find(rid) ?? throw new Xunit.Sdk.XunitException(Packages.SkipReason($"{rid} package")));
}
