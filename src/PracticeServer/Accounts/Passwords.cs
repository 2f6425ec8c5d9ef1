/*
 * Turns a password into a storable string with Hash, and checks a later attempt against that
 * string with Matches.
 */
using System.Security.Cryptography;

namespace PracticeServer;

/// <summary>Salted PBKDF2 hashes, stored as "iterations.salt.hash".</summary>
public static class Passwords
{
    private const int MinLength = 6;
    private const int Iterations = 210_000;
    private const int SaltBytes = 16;

    /// <exception cref="Refusal">The password is too short.</exception>
    public static string Hash(string password)
    {
        if (password.Length < MinLength)
            throw new Refusal("Password length must be greater than or equal to 6");
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        // The iteration count is stored too, so raising the constant leaves older hashes readable.
        // Neither hex nor the count contains a dot, so splitting gives exactly three parts.
        return $"{Iterations}.{Convert.ToHexString(salt)}.{Convert.ToHexString(Derive(password, salt, Iterations))}";
    }

    /// <summary>
    /// Derives the hash again with the stored salt and count, then compares in a time that does not
    /// depend on where the bytes differ. A null or a string without three parts matches nothing.
    /// </summary>
    public static bool Matches(string password, string? stored) =>
        stored?.Split('.') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(iterations)), Convert.FromHexString(hash));

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, SHA512.HashSizeInBytes);
}
