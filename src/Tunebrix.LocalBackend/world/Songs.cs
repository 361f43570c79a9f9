namespace Tunebrix.LocalBackend;

/// <summary>Tells the game where a song's preview is, and hears how long it was played.</summary>
public sealed class Songs : Subject
{
    public override void Map(Routes routes)
    {
        routes.Get("/v1/songs/stream/{id}", Stream);
        // Plays earn nobody anything here, so a well-formed report is all that is asked.
        routes.Put("/v1/songs/streams/info/{id}", call => call.Body<RecordStreamData>());
    }

    static StreamIDData Stream(Call call)
    {
        var song = call.World.FindSong(call.Int("id")) ?? throw Refusal.Missing("song");
        return new StreamIDData { streamId = song.Id, streamUrl = Media.Preview(song.Artist.Genre.Id, song.Id) };
    }
}
