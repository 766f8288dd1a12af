using Brix;
using com.vexil;

namespace Tava.Tests.Pages;

/// <summary>A page's pictures are charged by the size that their files declare, before a pixel of them is decoded.</summary>
public sealed class PictureChargeTests : IDisposable
{
    private const string MemoryLine = "took more than its 256 MB";

    private readonly CountingCodec _codec;
    private readonly PageStage _stage;

    public PictureChargeTests()
    {
        _codec = new CountingCodec(holds: true);
        _stage = new PageStage(codec: _codec);
    }

    public void Dispose()
    {
        _codec.Dispose();
        _stage.Dispose();
    }

    public static TheoryData<string, string> Declared => new()
    {
        { "png", "<img src='huge.png' style='width: 50px'>" },
        { "gif", "<img src='huge.gif' style='width: 50px'>" },
        { "jpg", "<img src='huge.jpg' style='width: 50px'>" },
        { "png", "<div style='width: 50px; height: 50px; background-image: url(huge.png)'></div>" },
        { "png", "<script>document.body.append(Object.assign(document.createElement('img'), { src: 'huge.png' }))</script>" },
    };

    [Theory]
    [MemberData(nameof(Declared))]
    public void A_picture_that_declares_more_pixels_than_the_page_has_room_for_stops_it_without_being_decoded(string kind, string html)
    {
        // 8192 by 8192 pixels from about sixty bytes: a gigabyte and more once decoded and made into a texture.
        byte[] file = kind switch
        {
            "png" => CraftedPicture.Png(8192, 8192),
            "gif" => CraftedPicture.Gif(8192, 8192),
            _ => CraftedPicture.Jpeg(8192, 8192),
        };
        File.WriteAllBytes(_stage.Files.PathOf($"huge.{kind}"), file);
        _stage.Open(html);
        _stage.StepUntil(() => _stage.Log.Any(entry => entry.Message.Contains(MemoryLine)));

        _stage.Step(10);
        Assert.Equal(0, _codec.Decoded);
        Assert.Single(_stage.Log, entry => entry.Message.Contains(MemoryLine));
    }

    [Fact]
    public void Pictures_being_decoded_at_once_are_charged_together()
    {
        // Each alone fits, with its copies, but no two of them do, and the first is held in decoding.
        for (int i = 0; i < 8; i++)
            File.WriteAllBytes(_stage.Files.PathOf($"p{i}.png"), CraftedPicture.Png(4096 + i, 4096));
        _stage.Open(string.Concat(Enumerable.Range(0, 8).Select(i => $"<img src='p{i}.png'>")));
        _stage.StepUntil(() => _stage.Log.Any(entry => entry.Message.Contains(MemoryLine)));

        Assert.Equal(1, _codec.Decoded);
    }

    [Fact]
    public void A_page_hears_it_is_ready_before_its_pictures_arrive_and_its_messages_only_once_it_has_loaded()
    {
        File.WriteAllBytes(_stage.Files.PathOf("held.png"), new Texture2D(2, 2).EncodePng());
        _stage.Files.Write("page.html", """
            <img src="held.png"><script>
            const heard = (where, event) => host.send(`${where} ${event.type} ${event.target === document} ${document.readyState}`);
            document.addEventListener('DOMContentLoaded', event => heard('document', event));
            addEventListener('DOMContentLoaded', event => heard('window', event));
            addEventListener('load', () => host.send(`load ${document.readyState}`));
            addEventListener('message', event => host.send(`message ${event.data} ${document.readyState}`));
            </script>
            """);
        int window = Vexil.LoadUrl(_stage.Canvas.SceneObject, _stage.Files.PathOf("page.html"));
        _stage.StepUntil(() => _codec.Decoded == 1);
        Vexil.SendMessage(window, "early");
        _stage.Step(5);
        Assert.Equal(["document DOMContentLoaded true interactive", "window DOMContentLoaded true interactive"], _stage.Heard);

        _codec.Dispose();
        _stage.StepUntil(() => _stage.Heard.Count == 4);
        Assert.Equal(["load complete", "message early complete"], _stage.Heard[2..]);
    }

    [Fact]
    public void Of_the_pictures_that_a_page_stops_showing_those_shown_last_are_kept_and_not_loaded_again()
    {
        // Three sets of forty, shown in turn: the thirty-two spares kept are the second set's, so showing it again decodes eight.
        _codec.Dispose();
        byte[] file = new Texture2D(1, 1).EncodePng();
        foreach (string set in new[] { "a", "b", "c" })
        {
            for (int i = 0; i < 40; i++)
                File.WriteAllBytes(_stage.Files.PathOf($"{set}{i}.png"), file);
        }

        int window = _stage.Open("""
            <body><script>
            const show = set => document.body.innerHTML = Array.from({ length: 40 }, (_, i) => `<img src="${set}${i}.png">`).join('');
            show('a');
            onmessage = event => show(event.data);
            </script>
            """);
        var images = PageStage.PageOf(window).Images;
        int decoded = 40;
        foreach (string set in new[] { "b", "c", "b" })
        {
            _stage.StepUntil(() => _codec.Decoded >= decoded);
            _stage.Step(3);
            Vexil.SendMessage(window, set);
            decoded += set == "b" && decoded > 80 ? 8 : 40;
        }

        _stage.StepUntil(() => _codec.Decoded >= decoded);
        _stage.Step(3);
        Assert.Equal((128, 72), (_codec.Decoded, images.Count));
    }

    [Fact]
    public void A_picture_that_fits_is_shown_and_then_charged_for_one_copy()
    {
        _codec.Dispose();
        File.WriteAllBytes(_stage.Files.PathOf("small.png"), new Texture2D(64, 32).EncodePng());
        int window = _stage.Open("<img src='small.png'><script>onload = () => host.send('shown')</script>");
        _stage.AwaitHeard("shown");

        var images = PageStage.PageOf(window).Images;
        Assert.Equal(64 * 32 * 4, images.Bytes);
        Assert.Equal(1, _codec.Decoded);
    }
}
