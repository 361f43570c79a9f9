namespace Tunebrix.Protocol;

/// <summary>The reply to every sign-in, to sign-up and to the heartbeat.</summary>
public sealed class UserLoginResults
{
    public User? user;
    public string? token;
    public bool userExists;
}

/// <summary>A bare session token.</summary>
public sealed class LoginResponse
{
    public string? token;
}

/// <summary>Signs in with an e-mail address and a password.</summary>
public sealed class EmailLoginRequestData
{
    public string email = "";
    public string password = "";
    public string? versionNumber;
}

/// <summary>Signs up with an e-mail address and a password.</summary>
public sealed class EmailAccountCreationData
{
    public string? firstName;
    public string? lastName;
    public string? sex;
    public string? birthday;
    public string? pushId;
    public string? deviceType;
    public string? email;
    public string? password;
}

/// <summary>Signs in with a Facebook access token; also kept on the device for the next start.</summary>
public sealed class FacebookLoginRequestData
{
    public string? firstName;
    public string? lastName;
    public string? sex;
    public string? birthday;
    public string? timezone;
    public string? uuid;
    public string? email;
    public string? facebookToken;
    public string? deviceType;
    public string? pushId;
    public string? versionNumber;
}

/// <summary>The profile that Facebook gives of the signed-in person.</summary>
public sealed class FacebookUser
{
    public string? first_name;
    public string? last_name;
    public string? gender;
    public string? email;
    public string? name;
    public string? id;
    public string? birthday;
}

/// <summary>Signs in with an Apple identity token.</summary>
public sealed class LoginWithAppleRequestData
{
    public string? appleToken;
    public string? displayName;
    public string? versionNumber;
}

/// <summary>Signs in with a Google id token.</summary>
public sealed class LoginWithGoogleRequestData
{
    public string? googleToken;
    public string? versionNumber;
}

/// <summary>Asks for a text code; <see cref="user"/> is filled only when signing up.</summary>
public sealed class PhoneLoginRequestData
{
    public string? number;
    public PhoneLoginUserData? user;
}

/// <summary>Who signs up by phone.</summary>
public sealed class PhoneLoginUserData
{
    public string? firstName;
    public string? lastName;
    public string? deviceType;
    public string? pushId;
}

/// <summary>Signs in with the code received by text.</summary>
public sealed class PhoneCodeData
{
    public string? code;
    public string? number;
    public string? versionNumber;
}
