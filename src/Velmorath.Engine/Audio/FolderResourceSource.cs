/*
 * Maps a resource path to a .wav file below the root folder, reads it whole and has
 * AudioClip.FromWav build the clip, named after the last path segment.
 */
namespace Velmorath.Engine;

/// <summary>Resources as files below a folder: the sound at "sounds/hit" is <c>&lt;root&gt;/sounds/hit.wav</c>.</summary>
public sealed class FolderResourceSource : IResourceSource
{
    private readonly string _root;

    public FolderResourceSource(string root) => _root = root;

    public AudioClip? LoadAudio(string path)
    {
        var file = Path.Combine(_root, path + ".wav");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // Only a missing file or folder means null; other read failures pass to the caller.
            return null;
        }
        return AudioClip.FromWav(Path.GetFileName(path), bytes);
    }
}
