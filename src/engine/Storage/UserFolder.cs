namespace Kestrune.Engine;

/// <summary>Where a program keeps the files of the user who runs it.</summary>
public static class UserFolder
{
    /// <summary>The product's folder among the user's local application data. Whoever first writes there creates it.</summary>
    public static string Of(string product) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        product);

    /// <summary>A full disk, a closed folder and the like: worth a warning, but no reason to stop playing.</summary>
    internal static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
