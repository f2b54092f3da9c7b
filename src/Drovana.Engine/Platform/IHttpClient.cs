namespace Drovana.Engine;

/// <summary>HTTP GET that never blocks the frame: the request runs in the background and a routine polls it.</summary>
public interface IHttpClient
{
    HttpRequest Get(string url);
}

/// <summary>A GET under way. When <see cref="IsDone"/>, exactly one of <see cref="Text"/> and <see cref="Error"/> is set.</summary>
public sealed class HttpRequest
{
    private volatile bool _done;

    public bool IsDone => _done;

    public string? Text { get; private set; }

    public string? Error { get; private set; }

    public void Succeed(string text)
    {
        Text = text;
        _done = true;
    }

    public void Fail(string error)
    {
        Error = error;
        _done = true;
    }
}
