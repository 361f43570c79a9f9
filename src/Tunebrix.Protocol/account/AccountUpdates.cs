namespace Tunebrix.Protocol;

/// <summary>Changes the password.</summary>
public sealed class UserUpdateRequestData
{
    public string? email;
    public string? firstName;
    public string? lastName;
    public string? password;
}

/// <summary>Changes the contact address.</summary>
public sealed class EmailData
{
    public string? email;

    public EmailData() { }

    public EmailData(string email) => this.email = email;
}

/// <summary>The answers to the age and sex prompt.</summary>
public sealed class AgeSexData
{
    public string? birthday;
    public string? sex;
}

/// <summary>Registers the device for push messages.</summary>
public sealed class UpdatePushId
{
    public string? pushId;
    public string? device;
}

/// <summary>Reports where the player is, in decimal degrees.</summary>
public sealed class UserUpdate
{
    public string lat = "";
    public string lng = "";
}
