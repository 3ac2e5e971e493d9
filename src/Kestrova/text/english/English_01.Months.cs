namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>The three-letter abbreviation of month <paramref name="m"/> (1 to 12); 0 gives one blank.</summary>
    /// <exception cref="IndexOutOfRangeException"><paramref name="m"/> is below 0 or above 12.</exception>
    public static string GetMonth(int m)
    {
        return monthStr[m];
    }

    private static string[] BuildMonthStr()
    {
        var months = new string[13];
        months[0] = " ";
        months[1] = "Jan";
        months[2] = "Feb";
        months[3] = "Mar";
        months[4] = "Apr";
        months[5] = "May";
        months[6] = "Jun";
        months[7] = "Jul";
        months[8] = "Aug";
        months[9] = "Sep";
        months[10] = "Oct";
        months[11] = "Nov";
        months[12] = "Dec";
        return months;
    }
}
