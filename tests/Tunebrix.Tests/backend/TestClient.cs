/*
 * Sends requests in a player's name and checks the replies, so that tests need only state what
 * they expect. The typed verbs go through Expect, which demands 200 and a readable body, and
 * Refused demands a given status with a message. Both rely on Send, which alone builds the request
 * and judges nothing.
 */
namespace Tunebrix.Tests;

/// <summary>One player's requests to a <see cref="TestServer"/>. Paths lie below the API's prefix; a text body is sent as it is.</summary>
/// <param name="Id">The id of the player and of their label.</param>
sealed record TestClient(TestServer Backend, string Token, int Id)
{
    /// <summary>
    /// Without this, Uri would resolve dot segments before sending: "/search/../0" would go out as
    /// "/0", and the server would never see the term "..".
    /// </summary>
    static readonly UriCreationOptions AsTyped = new() { DangerousDisablePathAndQueryCanonicalization = true };

    public Task<T> Get<T>(string path, object? body = null) where T : class => Expect<T>(HttpMethod.Get, path, body);

    public Task<T> Post<T>(string path, object? body = null) where T : class => Expect<T>(HttpMethod.Post, path, body);

    public Task<T> Put<T>(string path, object? body = null) where T : class => Expect<T>(HttpMethod.Put, path, body);

    /// <summary>
    /// The reply is still checked: it must be 200 with a body that does not read as null.
    /// </summary>
    public Task Post(string path, object? body = null) => Post<object>(path, body);

    public Task Put(string path, object? body = null) => Put<object>(path, body);

    public Task Delete(string path) => Expect<object>(HttpMethod.Delete, path, body: null);

    /// <summary>
    /// The user comes from a heartbeat, so this is a PUT to the server and not a plain read; a
    /// reply without a user fails.
    /// </summary>
    public async Task<User> Me() => Assert.IsType<User>((await Put<UserLoginResults>("/v1/auth/heartbeat")).user);

    /// <summary>
    /// Fails unless the player has exactly one label.
    /// </summary>
    public async Task<Label> MyLabel() => Assert.Single((await Me()).labels);

    /// <summary>Expects a refusal with this status and a message.</summary>
    public async Task Refused(int status, HttpMethod method, string path, object? body = null)
    {
        var reply = await Send(method, path, body);
        Assert.True(reply.Status == status, $"{method} {path} gave {reply.Status} instead of {status}: {reply.Text}");
        Assert.NotEmpty(Json.Read<ServerError>(reply.Text)?.message ?? "");
    }

    public async Task<(int Status, string Text)> Send(HttpMethod method, string path, object? body = null)
    {
        using var request = new HttpRequestMessage(method, new Uri(Backend.Server.ApiUrl + path, AsTyped));
        request.Headers.TryAddWithoutValidation("token", Token);
        // A string goes out unchanged, which lets tests send malformed JSON; other bodies are
        // serialized, and null sends no content.
        if (body is not null)
            request.Content = new StringContent(body as string ?? Json.Write(body));
        using var reply = await Backend.Http.SendAsync(request);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    async Task<T> Expect<T>(HttpMethod method, string path, object? body) where T : class
    {
        var (status, text) = await Send(method, path, body);
        // The server's reply is put into the failure message, as the status alone would not tell
        // the reason.
        Assert.True(status == 200, $"{method} {path} gave {status}: {text}");
        return Assert.IsAssignableFrom<T>(Json.Read<T>(text));
    }
}
