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
            if (reply.Session is null)
                reply.ReportRefusal();
            return reply.Session;
        }

        /// <summary>Shows the server's own words, or the connection error when it gave none.</summary>
        public void ReportRefusal()
        {
            if (reply.ErrorMessage is null)
                APIManager.ShowConnectionError();
            else
                reply.ReportFailure();
        }
    }
}
