namespace Kestrova.Text;

/// <summary>The unread entries that the English and Traditional Chinese common tables share.</summary>
public static class SharedTableTexts
{
    /// <summary>Common text 118: eight lower-case letters nothing reads.</summary>
    public const string Common118 = "fuwyzdnj";

    /// <summary>Common text 123: an enciphered Base64 text nothing reads.</summary>
    public const string Common123 = "FuzS4gTWNSdXLPlcRDpxTiaRcAUGAXNJhXoV341sQfgRSfeSgeGQQHefLp40orUJuQVrxkT/YQSaTezY9GT0OiUKeYlgd8NF29VeMpup7h674IozrrLFdQW5Iz+t9pePg1b+0BMfsICX1g1ePj0AjRB+zW6opDo1DctEhZxNnEl57xnQ3IBkYa372X7gEvMYkPlYYDoeAB1XPZgSFE364ZHfrEd4sCq4rLcrBE0yJ9wlWupO36KPgXR4gfGj8vce";

    /// <summary>Common text 396: eight lower-case letters nothing reads.</summary>
    public const string Common396 = "zqumcgdm";
}
