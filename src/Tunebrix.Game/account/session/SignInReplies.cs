namespace Tunebrix.Game;

/// <summary>Reads the replies to sign-ins.</summary>
public static class SignInReplies
{
    extension(Reply<UserLoginResults> reply)
    {
        /// <summary>The results, if they hold both a player and a token.</summary>
        public UserLoginResults? Session => reply.Data is { user: not null, token.Length: > 0 } ? reply.Data : null;

        /// <summary>Like <c>Session</c>, but the player is told when there is none.</summary>
        public UserLoginResults? SessionOrReported()
        {
            if (!reply.IsSuccess)
                reply.ReportFailure();
            else if (reply.Session is null)
                APIManager.ShowConnectionError();
            return reply.Session;
        }
    }
}
