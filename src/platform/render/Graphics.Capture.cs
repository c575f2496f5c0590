namespace Zandrovix.Platform;

public sealed partial class Graphics
{
    readonly List<CaptureRequest> captures = [];

    /// <summary>Set by the renderer that draws this run; headless runs have none.</summary>
    public bool HasDevice { get; set; }

    /// <summary>
    /// Asks for a PNG of the next drawn frame: of the whole window with its interface, or of one camera's picture.
    /// Without a renderer the request is done at once with no picture.
    /// </summary>
    public CaptureRequest Capture(Camera? camera = null)
    {
        var request = new CaptureRequest(camera);
        if (HasDevice)
            captures.Add(request);
        else
            request.Complete(null);
        return request;
    }

    /// <summary>The renderer takes the requests once it has drawn a frame.</summary>
    public void ServeCaptures(Func<Camera?, byte[]?> encode)
    {
        if (captures.Count == 0)
            return;
        foreach (var request in captures)
        {
            byte[]? png;
            try
            {
                png = encode(request.Camera);
            }
            catch (Exception exception)
            {
                App.CurrentOrNull?.Log.Write(LogLevel.Error, $"The picture could not be captured: {exception.Message}");
                png = null;
            }
            request.Complete(png);
        }
        captures.Clear();
    }
}

/// <summary>A picture asked of the renderer; <see cref="Png"/> is filled in once the frame is drawn, or stays null.</summary>
public sealed class CaptureRequest(Camera? camera)
{
    public Camera? Camera { get; } = camera;
    public bool IsDone { get; private set; }
    public byte[]? Png { get; private set; }

    /// <summary>Runs when the picture is there (or could not be had); at once if that has happened already.</summary>
    public void Then(Action<byte[]?> done)
    {
        if (IsDone)
            done(Png);
        else
            completed += done;
    }

    event Action<byte[]?>? completed;

    internal void Complete(byte[]? png)
    {
        Png = png;
        IsDone = true;
        completed?.Invoke(png);
        completed = null;
    }
}
