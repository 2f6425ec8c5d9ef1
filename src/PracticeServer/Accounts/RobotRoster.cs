/*
 * Supplies the built-in names and avatars, and tops up the robot accounts to one for each name.
 */
namespace PracticeServer;

/// <summary>The regulars of the card room, who fill tables and rankings, and the looks that new players start with.</summary>
public static class RobotRoster
{
    private const int AvatarCount = 30;
    private const long PoorestRobot = 200_000;
    private const double WealthSpread = 400;

    /// <summary>
    /// The position decides which robot a name goes to, so new names belong at the end; one put in
    /// earlier would shift the rest past the robots already made.
    /// </summary>
    private static readonly string[] Names =
    [
        "Aarav", "Bianca", "Carlos", "Daria", "Emeka", "Freya", "Gustavo", "Hana", "Imran", "Jade", "Kenji", "Leila",
        "Mateo", "Nadia", "Oscar", "Priya", "Quentin", "Rosa", "Sanjay", "Tessa", "Umar", "Vera", "Wei", "Ximena",
        "Yusuf", "Zoe", "RiverRat", "LadyLuck", "AceHigh", "Meera", "BigBlindBen", "QueenBee", "SlowRoller", "Anika", "Rohan", "Clover",
        "NightOwl", "Isla", "PocketJack", "Amara", "Felix", "Sunny", "Dmitri", "Noor", "TheProfessor", "Mika", "Viktor", "Elodie",
    ];

    public static string RandomName(Random random) => Names[random.Next(Names.Length)];

    /// <summary>One of the built-in avatars; any number gives one.</summary>
    public static string Avatar(int number) => $"res://header-{number % AvatarCount + 1}.png";

    internal static void Complete(Accounts accounts)
    {
        // Starting at the number of existing robots makes only the missing ones, and none on a
        // later start.
        for (var i = accounts.Robots.Count(); i < Names.Length; i++)
        {
            var robot = accounts.Create(Names[i], Avatar(i), isRobot: true);
            // Seeding with the index gives a robot the same standing however often the roster is
            // built.
            var standing = new Random(i).NextDouble();
            robot.Profile.Sex = i % 2 == 0 ? SexTypes.Male : SexTypes.Female;
            // Wealth grows by powers, so most robots are modest and a few rich: a standing of 0
            // gives 200,000, 0.5 gives 4,000,000, and near 1 it approaches 80,000,000.
            robot.Wallet(WalletType.Sub1).Amount = (long)(PoorestRobot * Math.Pow(WealthSpread, standing));
        }
    }
}
