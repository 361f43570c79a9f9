namespace Tunebrix.Game;

/// <summary>Creates accounts that sign in with an e-mail address.</summary>
public static class UsersController
{
    /// <summary>When the callback hears of success the new player is signed in; a failure has been reported.</summary>
    public static void CreateUser(string firstName, string lastName, string email, string password, Action<bool> callback)
    {
        var push = GetPushID.instance;
        var data = new EmailAccountCreationData
        {
            firstName = firstName,
            lastName = lastName,
            email = email,
            password = password,
            pushId = push.CurrentToken,
            deviceType = push.myDevice,
        };
        APIManager.CreateUser(Answered, data);

        void Answered(Reply<UserLoginResults> reply)
        {
            var created = AccountManager.StartSession(reply.SessionOrReported());
            if (created)
                Log.Info("The account was created.");
            callback(created);
        }
    }
}
