/*
 * Checks how a picture is found for an address: shipped names are turned into asset keys, and web
 * addresses are served from disk or fetched over HTTP, with a placeholder shown until a picture is
 * there. Each loading test places an image with its loader on the stage and reads the sprite it
 * shows. Web tests run against a small loopback server that counts requests, so a picture taken
 * from memory or disk is told from one fetched again. Frames have to run while a request is under
 * way, since its result reaches the image through them.
 */
using System.Net;
using Engine.Graphics;

namespace Game.Tests.Core;

public sealed class AutoLoadImageTests : KitTest
{
    // A 1×1 picture, as an image server sends it.
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    /// <summary>
    /// A bare name is put in a folder chosen by how it starts, with Others for the rest, and gets
    /// .png unless it has an extension. A name with a folder of its own stays as it is, so header_3
    /// becomes Common/Headers/header_3.png. Rooted names and names with parent steps give null.
    /// </summary>
    [Theory]
    [InlineData("shopGold", "Common/Shops/shopGold.png")]
    [InlineData("header_3", "Common/Headers/header_3.png")]
    [InlineData("sale1.jpg", "Common/Sales/sale1.jpg")]
    [InlineData("coin", "Common/Others/coin.png")]
    [InlineData("Lobby/Banners/Weekend.jpg", "Lobby/Banners/Weekend.jpg")]
    [InlineData("../../../etc/passwd", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("..", null)]
    [InlineData("Lobby/../../secret", null)]
    public void Shipped_names_become_keys_inside_the_asset_folder_only(string name, string? key) => Assert.Equal(key, AutoLoadImage.ResKey(name));

    /// <summary>
    /// The number is pinned because the cache file's name depends on it: with a different hash,
    /// pictures already on disk would no longer be found.
    /// </summary>
    [Fact]
    public void Cache_files_are_named_by_the_address_hash() => Assert.Equal(1099313834, AutoLoadImage.Hash("abc"));

    [Theory]
    [InlineData("res://../../Icons/Close")]
    [InlineData("res://header_none_of_ours")]
    public void A_shipped_name_that_finds_no_picture_of_ours_shows_the_placeholder(string url)
    {
        var image = Place(url);
        // The slice drops the key's last four characters, the length of an extension such as .png,
        // because the sprite's key is compared without one.
        Assert.Equal(AutoLoadImage.PlaceholderKey[..^4], image.Sprite?.Key);
    }

    [Fact]
    public void A_web_picture_shows_the_placeholder_then_the_picture_and_is_kept_on_disk()
    {
        using var server = new PictureServer(HttpStatusCode.OK, Png);
        var image = Place(server.Address);
        Assert.Equal(AutoLoadImage.PlaceholderKey[..^4], image.Sprite?.Key);

        WaitFor(() => image.Get<AutoLoadImage>()!.IsLoaded);
        // The served picture measures one by one, which shows that the placeholder has been
        // replaced by it.
        Assert.Equal(new(1, 1), image.Sprite!.Size);
        Assert.Equal(1, server.Requests);
        Assert.True(File.Exists(AutoLoadImage.CachePath(server.Address)));

        var again = Place(server.Address);
        // The same sprite object and an unchanged request count show that the second image reuses
        // the loaded picture.
        Assert.Same(image.Sprite, again.Sprite);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_picture_on_disk_needs_no_request()
    {
        // The server runs although it should not be asked, so that a needless request would be
        // counted.
        using var server = new PictureServer(HttpStatusCode.OK, Png);
        var path = AutoLoadImage.CachePath(server.Address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The file has to be in place before the image is, because the loader looks for it when it
        // is told to load.
        File.WriteAllBytes(path, Png);

        var image = Place(server.Address);
        // There is no wait here: a picture on disk must be ready within the single frame that
        // Place runs.
        Assert.True(image.Get<AutoLoadImage>()!.IsLoaded);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void A_missing_picture_keeps_the_placeholder_after_one_request()
    {
        using var server = new PictureServer(HttpStatusCode.NotFound, []);
        var image = Place(server.Address);
        // The request count comes first because traffic is also idle before the request goes out.
        // The other two conditions make sure the answer has been received and handled.
        WaitFor(() => server.Requests > 0 && Stage.Traffic.Pending == 0 && !Stage.HasPostedWork);
        // Going on for a while after the answer gives a repeated request the chance to show up in
        // the count.
        Pass(1);

        Assert.Equal(1, server.Requests);
        Assert.Equal(AutoLoadImage.PlaceholderKey[..^4], image.Sprite?.Key);
        Assert.False(image.Get<AutoLoadImage>()!.IsLoaded);
    }

    /// <summary>
    /// Puts an image and its loader on one node, starts loading and runs one frame, so callers see
    /// the state right after the first frame.
    /// </summary>
    private Image Place(string url)
    {
        var node = new Node("Avatar");
        var image = node.Add(new Image());
        Stage.Scene.AddChild(node);
        node.Add(new AutoLoadImage()).Load(url);
        Tick();
        return image;
    }

    /// <summary>Ticks while real network work is under way, until the condition holds.</summary>
    private void WaitFor(Func<bool> condition) => TickUntilAnswered(condition, "The picture's request never ended.", frames: 200);

    /// <summary>
    /// Answers every request on a loopback port with the same status and body, whatever the path,
    /// and counts them. It serves from construction until it is disposed.
    /// </summary>
    private sealed class PictureServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        /// <summary>
        /// Raised by the serving task and read by the test, possibly on different threads, hence
        /// the interlocked and volatile access.
        /// </summary>
        private int _requests;

        public PictureServer(HttpStatusCode status, byte[] body)
        {
            var port = FreePort();
            Address = $"http://127.0.0.1:{port}/avatar.png";
            _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            _listener.Start();
            // The task is not awaited: it loops beside the test and ends when Dispose closes the
            // listener.
            _ = Serve(status, body);
        }

        public string Address { get; }
        public int Requests => Volatile.Read(ref _requests);

        public void Dispose() => _listener.Close();

        private static int FreePort()
        {
            // Port 0 lets the system pick a free port. The probe is stopped before the number is
            // returned, so that the HTTP listener can bind it.
            using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        private async Task Serve(HttpStatusCode status, byte[] body)
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
                {
                    // Closing the listener makes the pending wait throw, so this is the loop's
                    // normal way out.
                    return;
                }
                // Counted before the answer goes out, so a test that already has its picture also
                // sees the request.
                Interlocked.Increment(ref _requests);
                context.Response.StatusCode = (int)status;
                await context.Response.OutputStream.WriteAsync(body);
                // Closing ends the response; without it the client would go on waiting for the
                // rest.
                context.Response.Close();
            }
        }
    }
}
