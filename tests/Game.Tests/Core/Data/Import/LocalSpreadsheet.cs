using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ScrewGame.Tests.Core.Data.Import;

/// <summary>
/// A stand-in for the spreadsheet service on 127.0.0.1: it answers each request with what the test's
/// answer function gives for the raw path and query, and records the requests. It serves a bounded number
/// of requests, closes itself after a while even when a test forgets to, and never listens beyond loopback.
/// </summary>
internal sealed class LocalSpreadsheet : IDisposable
{
    private const int MaxRequests = 16;

    private readonly HttpListener _listener = new();
    private readonly Func<string, Answer?> _answer;
    private readonly List<string> _requests = [];
    private readonly List<HttpListenerContext> _unanswered = [];
    private readonly CancellationTokenSource _lifetime = new(TimeSpan.FromSeconds(20));
    private readonly Thread _thread;

    /// <param name="answer">What to send for a raw path and query; null keeps the request waiting until disposal.</param>
    public LocalSpreadsheet(Func<string, Answer?> answer)
    {
        _answer = answer;
        var port = FreeLoopbackPort();
        Address = new Uri($"http://127.0.0.1:{port}/");
        _listener.Prefixes.Add(Address.ToString());
        _listener.Start();
        _lifetime.Token.Register(Dispose);
        _thread = new Thread(Serve) { IsBackground = true, Name = "local spreadsheet" };
        _thread.Start();
    }

    public Uri Address { get; }

    /// <summary>The raw path and query of every request, in arrival order.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_requests) return _requests.ToList();
        }
    }

    /// <summary>Serves <paramref name="pages"/> by the "gid" of the query as CSV; an unknown page is a 404.</summary>
    public static LocalSpreadsheet WithPages(Dictionary<int, string> pages)
        => new(raw =>
        {
            var query = raw[(raw.IndexOf('?') + 1)..].Split('&');
            var gid = query.FirstOrDefault(p => p.StartsWith("gid=", StringComparison.Ordinal))?[4..];
            return int.TryParse(gid, out var page) && pages.TryGetValue(page, out var csv) ? new Answer(200, "text/csv; charset=utf-8", csv) : new Answer(404, "text/plain", "no such page");
        });

    /// <summary>A loopback port that nothing listens on at the moment of asking.</summary>
    public static int FreeLoopbackPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        lock (_unanswered)
        {
            foreach (var context in _unanswered) context.Response.Abort();
            _unanswered.Clear();
        }
        if (_listener.IsListening) _listener.Close();
        _lifetime.Dispose();
    }

    private void Serve()
    {
        for (var served = 0; served < MaxRequests; served++)
        {
            HttpListenerContext context;
            try
            {
                context = _listener.GetContext();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            var raw = context.Request.RawUrl ?? string.Empty;
            lock (_requests) _requests.Add(raw);
            if (_answer(raw) is not { } answer)
            {
                lock (_unanswered) _unanswered.Add(context);
                continue;
            }
            var body = Encoding.UTF8.GetBytes(answer.Body);
            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = answer.ContentType;
            context.Response.ContentLength64 = body.Length;
            context.Response.OutputStream.Write(body);
            context.Response.Close();
        }
    }

    public sealed record Answer(int Status, string ContentType, string Body);
}
