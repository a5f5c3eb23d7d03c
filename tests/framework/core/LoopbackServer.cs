/*
 * Serves a single exchange on a thread of its own, so that a test can call it from client code and
 * then look at what arrived. The constructor opens the port and starts the thread, and Serve
 * accepts one client, fills Head and Body and then answers. Both are filled before the answer is
 * written, so a client that holds its answer can read them.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Kestrel.Tests;

/// <summary>An HTTP server on this machine that takes one request, keeps it, and gives a set answer.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    /// <param name="status">Null never to answer.</param>
    public LoopbackServer(string? status = "200 OK", string body = "", bool selfSigned = false)
    {
        listener.Start();
        // The listener must have started by now, as the chosen port is known only from then on.
        Url = $"{(selfSigned ? "https" : "http")}://{listener.LocalEndpoint}/api/";
        // A background thread does not keep the process alive if no client ever comes.
        new Thread(() => Serve(status, body, selfSigned)) { IsBackground = true }.Start();
    }

    public string Url { get; }

    /// <summary>The request line and the headers.</summary>
    public List<string> Head { get; } = [];

    public string? Body { get; private set; }

    /// <summary>
    /// Closing the listener also ends a pending accept, which throws in Serve and is caught there.
    /// </summary>
    public void Dispose() => listener.Dispose();

    private static SslStream Secure(Stream plain)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        using X509Certificate2 made = request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        var secure = new SslStream(plain);
        // Going through PKCS #12 gives a certificate that carries its own private key, so the
        // stream still works after the key and the first certificate are disposed.
        secure.AuthenticateAsServer(X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null));
        return secure;
    }

    private void Serve(string? status, string body, bool selfSigned)
    {
        try
        {
            using TcpClient client = listener.AcceptTcpClient();
            using Stream stream = selfSigned ? Secure(client.GetStream()) : client.GetStream();
            // Latin-1 turns each byte into one character, so a Content-Length in bytes can be
            // counted in characters. The body is turned back into bytes and read as UTF-8 below;
            // an "é" arrives as two characters and becomes one.
            using var reader = new StreamReader(stream, Encoding.Latin1);
            while (reader.ReadLine() is { Length: > 0 } line)
                Head.Add(line);

            // Without the header the length is 0 and the body is empty.
            char[] sent = new char[Head.Find(line => line.StartsWith("Content-Length: "))?.Split(' ')[1].ToInt() ?? 0];
            // ReadBlock waits until the array is full or the stream ends, where a plain Read may
            // return with less.
            reader.ReadBlock(sent);
            Body = Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(sent));

            string answer = $"HTTP/1.1 {status}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";
            if (status is null)
                reader.ReadToEnd();
            else
                stream.Write(Encoding.UTF8.GetBytes(answer));
        }
        catch (Exception error)
            when (error is IOException or SocketException or AuthenticationException or InvalidOperationException)
        {
            // The client hung up or never came, which is what some tests are about.
        }
    }
}
