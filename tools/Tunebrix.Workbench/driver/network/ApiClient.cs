using System.Text;

namespace Tunebrix.Workbench;

/// <summary>Calls the backend directly as one player, unseen by the game, to arrange or inspect what the backend holds.</summary>
public sealed class ApiClient(HttpClient http, Uri api)
{
    public const string Password = "backbeat-42";

    static readonly int[] DefaultGenres = [1, 2, 3];

    public string? Token { get; set; }

    /// <summary>The player as the backend has them now.</summary>
    public User Player => Put<UserLoginResults>("/v1/auth/heartbeat").user ?? throw new DriverException("The heartbeat named no player.");

    /// <summary>Makes an account without a label, with the address <c>first.last@example.com</c> and <see cref="Password"/>.</summary>
    public ApiClient SignUp(string firstName = "Robin", string lastName = "Vale")
    {
        var email = $"{firstName}.{lastName}@example.com".ToLowerInvariant();
        var account = new EmailAccountCreationData { firstName = firstName, lastName = lastName, email = email, password = Password };
        Token = Post<UserLoginResults>("/v1/users", account).token;
        return this;
    }

    /// <summary>Does for the account what the wizard does: a label and its genres.</summary>
    public ApiClient FoundLabel(string name = "Velvet Static", int[]? genres = null)
    {
        Post("/v1/labels/", new CreateLabelRequestData { labelName = name, profilePalette = "6C47FF" });
        Post("/v1/genre/assign/genres", new GenreSubmitData { genreIds = genres ?? DefaultGenres });
        return this;
    }

    /// <summary>Gives the client an account and a label, unless it is signed in already.</summary>
    public ApiClient EnsurePlayer() => Token is null ? SignUp().FoundLabel() : this;

    public User? User(int id) => Get<UserData>($"/v1/users/{id}").user;

    public T Get<T>(string path) where T : class => Read<T>(path, Send(HttpMethod.Get, path));

    public T Post<T>(string path, object? body = null) where T : class => Read<T>(path, Post(path, body));

    public T Put<T>(string path, object? body = null) where T : class => Read<T>(path, Put(path, body));

    public string Post(string path, object? body = null) => Send(HttpMethod.Post, path, body);

    public string Put(string path, object? body = null) => Send(HttpMethod.Put, path, body);

    /// <summary>The text of the reply. A refusal fails the run.</summary>
    public string Send(HttpMethod method, string path, object? body = null) => Blocking.Wait(async () =>
    {
        using var request = new HttpRequestMessage(method, api.AbsoluteUri.TrimEnd('/') + path);
        if (Token is not null)
            request.Headers.Add("token", Token);
        if (body is not null)
            request.Content = new StringContent(Json.Write(body), Encoding.UTF8, "application/json");

        using var response = await http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return response.IsSuccessStatusCode ? text : throw new DriverException($"{method} {path} gave {(int)response.StatusCode}: {text}");
    });

    static T Read<T>(string path, string text) where T : class =>
        Json.Read<T>(text) ?? throw new DriverException($"{path} gave no {typeof(T).Name}: {text}");
}
