namespace Velmorath.Engine;

/// <summary>Records quit requests and opened addresses instead of acting on them.</summary>
public sealed class FakePlatform : IPlatform
{
    public int TargetFrameRate { get; set; }

    public bool FullScreen { get; set; }

    public int QuitRequests { get; private set; }

    public List<string> OpenedUrls { get; } = new();

    public void Quit() => QuitRequests++;

    public int ReplaysShown { get; private set; }

    public void ShowReplays() => ReplaysShown++;

    /// <summary>Whether an address asked for opens; a platform without a browser says no.</summary>
    public bool Opens { get; set; } = true;

    public bool OpenUrl(string address)
    {
        OpenedUrls.Add(address);
        return Opens;
    }
}
