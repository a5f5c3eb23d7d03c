using System.Net.Http.Headers;

namespace HXPlugin;

/// <summary>
/// The client of the makers' web service. Each request is a routine to be started on this component; its answer goes to
/// the callback or, without one, into the record.
/// </summary>
public partial class ServerConnection : Component
{
    private const int PingTimeoutSeconds = 3;

    /// <param name="response">Null when the server could not be reached.</param>
    public delegate void RequestResultCallback(string? response);

    public enum EServerType
    {
        OFFLINE,
        LOCAL,
        DEVELOPMENT,
        RELEASE,
    }

    /// <summary>While it is offline every request ends at once, without an answer.</summary>
    public EServerType ServerType { get; set; }

    public string LOCAL_SERVER_URL { get; set; } = ServerSettings.Read(ServerSettings.LocalUrl);

    public string DEVELOPMENT_SERVER_URL { get; set; } = ServerSettings.Read(ServerSettings.DevelopmentUrl);

    public string RELEASE_SERVER_URL { get; set; } = ServerSettings.Read(ServerSettings.ReleaseUrl);

    /// <summary>In seconds.</summary>
    public int REQUEST_TIMEOUT { get; set; } = 3;

    public string SERVER_URL => ServerType switch
    {
        EServerType.LOCAL => LOCAL_SERVER_URL,
        EServerType.DEVELOPMENT => DEVELOPMENT_SERVER_URL,
        EServerType.RELEASE => RELEASE_SERVER_URL,
        _ => "",
    };

    /// <summary>A routine that reports whether the network is usable.</summary>
    public static IEnumerator<Wait> Ping(Action<bool>? callback)
    {
        if (callback is null)
            yield break;

        WebCall call = WebCall.Send(NewRequest(HttpMethod.Head, ServerSettings.Read(ServerSettings.PingUrl)), PingTimeoutSeconds);
        yield return call;
        bool usable = call.Outcome is { Error: null };
        if (!usable)
            Log.Warning("Some problem with connection.");
        callback(usable);
    }

    public virtual IEnumerator<Wait> GetRequest(
        string uri, string apiVersion, bool sendToken,
        RequestResultCallback? callback = null, ResponseData? responseData = null) =>
        Request(HttpMethod.Get, uri, apiVersion, null, sendToken, callback, responseData);

    /// <summary>Without a body it never carries the token.</summary>
    public virtual IEnumerator<Wait> PostRequest(
        string uri, string apiVersion, string? json, bool sendToken,
        RequestResultCallback? callback = null, ResponseData? responseData = null) =>
        Request(HttpMethod.Post, uri, apiVersion, json, sendToken && json is not null, callback, responseData);

    /// <summary>A request without a usable address fails like any other that reaches no server.</summary>
    private static HttpRequestMessage NewRequest(HttpMethod method, string address) =>
        new(method, Uri.TryCreate(address, UriKind.Absolute, out Uri? parsed) ? parsed : null);

    private static void Report(WebOutcome outcome, string verb, string uri, RequestResultCallback? callback, ResponseData? record)
    {
        record?.StatusCode = outcome.StatusCode;
        if (outcome.IsConnectionFailure)
        {
            Log.Warning($"Can't connect to the server: Error: {outcome.Error} uri = {uri}");
            if (callback is null)
                record?.IsNetworkError = true;
            callback?.Invoke(null);
        }
        else if (outcome.Error is not null)
        {
            Log.Warning($"{verb} request error. Error: {outcome.Error}");
        }
        else
        {
            if (callback is null)
                record?.Data = outcome.Text;
            callback?.Invoke(outcome.Text);
        }
    }

    private IEnumerator<Wait> Request(
        HttpMethod method, string uri, string version, string? json, bool sendToken,
        RequestResultCallback? callback, ResponseData? record)
    {
        if (ServerType == EServerType.OFFLINE)
            yield break;

        string address = SERVER_URL + uri;
        if (sendToken)
        {
            yield return StartRoutine(RetrieveToken());
            if (string.IsNullOrEmpty(Token))
                yield break;
        }

        HttpRequestMessage request = NewRequest(method, address);
        request.Headers.Add("api-version", version);
        if (sendToken)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        if (json is not null)
            request.Content = new StringContent(json, new MediaTypeHeaderValue("application/json"));

        WebCall call = WebCall.Send(request, REQUEST_TIMEOUT);
        yield return call;
        Report(call.Outcome!, method == HttpMethod.Get ? "Get" : "Post", uri, callback, record);
    }

    /// <summary>What a request without a callback fills in.</summary>
    public sealed class ResponseData
    {
        public bool IsNetworkError;
        public string? Data;
        public long StatusCode;

        public bool DataReceived => !IsNetworkError && Data.NotNulAndEmpty();

        public override string ToString() => $"IsNetworkError: {IsNetworkError}, Data: {Data}";
    }
}
