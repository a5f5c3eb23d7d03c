namespace HXPlugin;

/// <summary>The device settings of the web-service client. The token has no default: it is a secret of whoever runs it.</summary>
public static class ServerSettings
{
    public const string LocalUrl = "KESTREL_LOCAL_SERVER_URL";
    public const string DevelopmentUrl = "KESTREL_DEVELOPMENT_SERVER_URL";
    public const string ReleaseUrl = "KESTREL_RELEASE_SERVER_URL";
    public const string PingUrl = "KESTREL_PING_URL";
    public const string AccessToken = "KESTREL_ACCESS_TOKEN";

    internal static string Read(string name) => Runtime.Current.Host.Device.GetSetting(name) ?? name switch
    {
        LocalUrl => "http://localhost:5000/api/",
        DevelopmentUrl => "https://test.kestrelholdfast.example/api/",
        ReleaseUrl => "https://kestrelholdfast.example/api/",
        PingUrl => "https://example.com/",
        _ => "",
    };
}
