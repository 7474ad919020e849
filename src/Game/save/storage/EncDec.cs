using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Dolvane.Game.Save;

/// <summary>
/// Scrambles a text under a password (AES-256-CBC, Base64). Five rounds and a derived vector only deter a casual reader:
/// this is not for secrets.
/// </summary>
public static class EncDec
{
    const int Iterations = 5;
    const int KeyBytes = 32;
    const int VectorBytes = 16;

    static GameSettings Settings => GameSettings.Current;

    public static string EncryptString(string sourceString, string password)
    {
        using var cipher = CreateCipher(password);
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(sourceString), cipher.IV));
    }

    /// <summary>Throws on a text that is damaged or was made under another password.</summary>
    public static string DecryptString(string sourceString, string password)
    {
        using var cipher = CreateCipher(password);
        return Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromBase64String(sourceString), cipher.IV));
    }

    public static void ShowGenerateKey()
    {
        var number = Settings.CipherNumber.ToString(CultureInfo.InvariantCulture);
        Log.Debug($"Generate Key = {EncryptString(number, Settings.CipherPassword)}");
    }

    static Aes CreateCipher(string password)
    {
        var salt = Encoding.UTF8.GetBytes(Settings.CipherSalt);
        var derived = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeyBytes + VectorBytes);
        var cipher = Aes.Create();
        cipher.Key = derived[..KeyBytes];
        cipher.IV = derived[KeyBytes..];
        return cipher;
    }
}
