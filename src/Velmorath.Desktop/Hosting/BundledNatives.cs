using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Velmorath.Desktop;

/// <summary>
/// A single-file build unpacks its native libraries into a folder of its own. The runtime looks there for its own
/// imports, but MonoGame opens SDL and OpenAL itself by file name, beside the executable or from the system, and
/// would miss them. Loaded first from the unpacked folder, they are already there when MonoGame asks by name.
/// </summary>
internal static class BundledNatives
{
    // The file names MonoGame opens on Linux, Windows and macOS.
    private static readonly ImmutableArray<string> MonoGameLibraries =
        ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libopenal.so", "openal.dll", "libopenal.dylib"];

    public static void Preload()
    {
        if (AppContext.GetData("NATIVE_DLL_SEARCH_DIRECTORIES") is not string folders) return;
        foreach (var folder in folders.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var name in MonoGameLibraries)
            {
                var path = Path.Combine(folder, name);
                if (File.Exists(path)) NativeLibrary.Load(path);
            }
        }
    }
}
