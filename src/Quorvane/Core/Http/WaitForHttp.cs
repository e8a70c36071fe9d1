namespace Quorvane.Core;

/// <summary>Waits for one request and keeps the reply's body, which stays empty when there is an error.</summary>
public sealed class WaitForHttp : WaitForHttpProgressCallback<HttpRequest>
{
    public WaitForHttp() => ProgressCallback.OnFinish += (request, _) => (Data, Text) = (request.Bytes, request.Text);

    public byte[] Data { get; private set; } = [];

    public string Text { get; private set; } = "";

    public object? UserData
    {
        get => ProgressCallback.UserData;
        set => ProgressCallback.UserData = value;
    }
}
