/*
 * Tests how DownloadImage elements get their pictures from the network, from the shared textures
 * of ImageCache, or from the files that ImageDiskCache keeps in the images folder. The constructor
 * serves two small pictures, and the Load helper starts a load and runs the game until its
 * callback comes. Restarting the game empties memory but keeps the folder, which is how the tests
 * tell a disk hit from a new download: by counting the requests sent.
 */
using SkiaSharp;

namespace Tunebrix.Tests;

public sealed class DownloadImageTests : IDisposable
{
    const string Wide = "/pictures/wide";
    const string Tall = "/pictures/tall";
    const string March = "2026-03-01T00:00:00Z";
    const string April = "2026-04-01T00:00:00Z";

    readonly Driver game = new Driver().Start();

    public DownloadImageTests()
    {
        // The pictures differ in width, 8 against 4, so a texture's width tells which one an
        // element shows.
        game.Network.Replace(Wide, Png(8, 4));
        game.Network.Replace(Tall, Png(4, 8));
    }

    string Folder => Path.Combine(game.DataFolder, "images");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Elements_share_one_download_and_one_texture_which_the_last_of_them_frees()
    {
        var (first, second, copy) = (Element(), Element(), Element());
        first.Load(Wide, March);
        Load(second, Wide, March);
        var texture = Assert.IsType<Texture>(first.Texture);
        // Assigning a texture directly makes the copy a holder as well, on equal terms with the
        // elements that loaded it.
        copy.Texture = texture;
        Assert.Same(texture, second.Texture);
        Assert.Single(game.Network.Sent(Wide));

        first.Unload();
        Load(second, Tall);
        // First has unloaded and second has moved on to the other picture, so the copy alone keeps
        // this texture alive. Destroying it frees the texture and leaves the tall one as the only
        // active one.
        Assert.False(texture.IsDisposed);
        copy.Destroy();
        Assert.True(texture.IsDisposed);
        Assert.Equal(1, ImageCache.instance.activeTextures);
    }

    [Fact]
    public void A_picture_that_is_no_longer_wanted_is_dropped()
    {
        var slow = game.Network.Hold(Wide);
        DownloadImage[] elements = [Element(), Element(), Element()];
        foreach (var element in elements)
            element.Load(Wide, March, _ => Assert.Fail("The picture was not wanted any more."));
        // The three ways to lose interest in a running download are to load something else, to
        // unload and to be destroyed. None may call back or keep a texture when the answer
        // arrives.
        Load(elements[0], Tall);
        elements[1].Unload();
        elements[2].Destroy();
        slow.Lift();
        game.Step(3);

        Assert.Equal([4, null, null], elements.Select(element => element.Texture?.Width));
        Assert.Equal(1, ImageCache.instance.activeTextures);
    }

    [Fact]
    public void A_download_that_gets_no_answer_is_logged_with_its_reason()
    {
        // A dropped request fails with an error, while a held one gets no answer and has to run
        // into the timeout.
        game.Network.Drop(Wide);
        game.Network.Hold(Tall);

        Element().Load(Wide);
        Element().Load(Tall);

        game.Until(() => game.Logged.Any(line => line.StartsWith("Request Finished with Error! ", StringComparison.Ordinal)));
        game.Until(() => game.Logged.Contains("Connection Timed Out!"), seconds: 20);
        Assert.Equal(0, ImageCache.instance.activeTextures);
    }

    [Fact]
    public void A_picture_comes_from_disk_until_its_date_moves_on_or_its_file_is_damaged()
    {
        Load(Element(), Wide, March);
        // March is on disk, so the count stays 1; April is later and makes it 2; going back to
        // March keeps 2, as an older date does not replace a newer file.
        Assert.Equal([1, 2, 2], new[] { March, April, March }.Select(DownloadsAfterRestart));

        File.WriteAllText(Directory.GetFiles(Folder).Single(), "damaged");
        Assert.Equal(3, DownloadsAfterRestart(April));

        int DownloadsAfterRestart(string date)
        {
            game.Restart();
            Load(Element(), Wide, date);
            return game.Network.Sent(Wide).Count;
        }
    }

    [Fact]
    public void An_inactive_or_failed_element_loads_when_it_is_next_shown()
    {
        game.Network.Replace(Wide, "<html>").Once();
        var element = Element().Hidden();
        element.Load(new Images { url = "http://127.0.0.1" + Wide, reducedUrl = "" });
        game.Step(3);
        // The empty reduced address falls back to the full one, and http becomes https, even
        // though a hidden element sends nothing yet.
        Assert.Equal("https://127.0.0.1" + Wide, element.ImageURL);
        Assert.Empty(game.Network.Sent(Wide));

        element.Active = true;
        game.Step(3);
        Assert.Equal(DownloadImage.DownloadStatus.DOWNLOADING, element.Status);
        // The one bad answer is used up by the first attempt, so completion depends on the new
        // request that hiding and showing the element brings about.
        element.Hidden().Active = true;
        game.Until(element.GetDownloadComplete);
    }

    [Fact]
    public void The_folder_stays_within_its_cap_and_loses_what_was_used_longest_ago()
    {
        var disk = Disk(maxBytes: 300);
        foreach (var url in new[] { "a", "b", "c" })
            Finish(disk.Write(url, March, new byte[100]));
        // Reading a makes it more recent than b, so writing d, which would bring the folder to 400
        // bytes, pushes out b.
        Finish(disk.Read("a", March));
        Finish(disk.Write("d", March, new byte[100]));
        Assert.Null(disk.Read("b", March));
        Assert.Equal(3, Directory.GetFiles(Folder).Length);

        disk.SaveIndex();
        File.WriteAllText(Path.Combine(Folder, "stray"), "left by a kill");
        // The new cache learns the use order from the saved index. The three files take 300 bytes,
        // one over the cap, so c goes as the oldest, and the stray file that the index doesn't
        // know goes too.
        Assert.Null(Disk(maxBytes: 299).Read("c", March));
        Assert.Equal(2, Directory.GetFiles(Folder).Length);

        // A stored version other than the cache's own makes Setup empty the folder.
        Saved.ImageLogVersion.Save("7");
        Disk(maxBytes: 300);
        Assert.Empty(Directory.GetFiles(Folder));

        ImageDiskCache Disk(int maxBytes)
        {
            var cache = new ImageDiskCache(game.DataFolder, Devices.Current.Preferences, maxBytes);
            Finish(cache.Setup());
            return cache;
        }

        void Finish<T>(Task<T>? work)
        {
            // A miss gives null instead of a task, so this check also proves a hit. The match is
            // inexact because async methods return types derived from Task.
            Scene.Current.Run(Assert.IsType<Task<T>>(work, exactMatch: false), _ => { });
            game.Step();
        }
    }

    static byte[] Png(int width, int height)
    {
        using var texture = Texture.Render(width, height, canvas => canvas.Clear(SKColors.Coral));
        return texture.EncodePng();
    }

    DownloadImage Element() => game.Show(new DownloadImage().Size(40));

    void Load(DownloadImage element, string url, string? date = null)
    {
        var loaded = false;
        element.Load(url, date, _ => loaded = true);
        game.Until(() => loaded);
    }
}
