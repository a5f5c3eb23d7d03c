using System.Text;

namespace Kestrel.Engine;

/// <summary>An HTTP request in flight. It runs on other threads, and its outcome arrives on the main loop.</summary>
public sealed class WebCall
{
    private WebCall() { }

    /// <summary>Null until the call has ended.</summary>
    public WebOutcome? Outcome { get; private set; }

    /// <summary>Sends the request and disposes of it afterwards, whether or not anybody is still waiting.</summary>
    /// <param name="timeoutSeconds">Of real time; 0 or less for no limit.</param>
    public static WebCall Send(HttpRequestMessage request, int timeoutSeconds)
    {
        Runtime runtime = Runtime.Current;
        HttpClient client = runtime.Slot<Connections>().Client;
        var call = new WebCall();
        Task.Run(async () =>
        {
            WebOutcome outcome = await Exchange(client, request, timeoutSeconds);
            runtime.Post(() => call.Outcome = outcome);
        });
        return call;
    }

    /// <summary>Lets a routine yield the call to wait for it.</summary>
    public static implicit operator Wait(WebCall call) => Wait.Until(() => call.Outcome is not null);

    private static async Task<WebOutcome> Exchange(HttpClient client, HttpRequestMessage request, int timeoutSeconds)
    {
        using var limit = new CancellationTokenSource();
        try
        {
            if (timeoutSeconds > 0)
                limit.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            using HttpResponseMessage response = await client.SendAsync(request, limit.Token);
            int status = (int)response.StatusCode;
            string text = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(limit.Token));
            return new WebOutcome(status, text, response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (Exception error)
        {
            // Whatever went wrong, the routine that waits must get an answer.
            return WebOutcome.Unreached(limit.IsCancellationRequested ? "Request timeout" : error.GetBaseException().Message);
        }
        finally
        {
            request.Dispose();
        }
    }

    private sealed class Connections : IDisposable
    {
        public HttpClient Client { get; } = new() { Timeout = Timeout.InfiniteTimeSpan };

        public void Dispose() => Client.Dispose();
    }
}
