/*
 * Holds what the crowd says, and decides which voice a person speaks with. Each cast is created
 * once, when the class is initialised, and at that point is only text with a pitch and a pace;
 * VoiceCast makes the sound when Spoken or Grunts is called. For looks at the start of the name
 * first, so police and thugs get their voice whatever their sex or age, and then divides everyone
 * else by sex and age. A new voice needs a place both in All and in For, or it will be listed but
 * not chosen, or chosen but not listed.
 */
namespace Brightmoor.Content;

/// <summary>The six voices of the crowd: two men, two women, the police and the thugs.</summary>
public static class Voices
{
    /// <summary>
    /// The fallback of For: any man who is not police or a thug and is 55 or younger, such as the
    /// clerk at 34 or the banker at 52. No pace is given, so Babble's default applies.
    /// </summary>
    public static VoiceCast Man { get; } =
        new(
            "Man",
            new Babble(Pitch: 116f),
            TimidBump: ["Oh! Sorry, sorry.", "Excuse me.", "Didn't see you there."],
            BoldBump: ["Watch it, pal.", "Hey, eyes up!", "Mind the suit."],
            FanaticBump: ["You touched me! He touched me!", "Best day ever!", "Do that again!"],
            Struggle: ["Put me down!", "Let go of me!", "I've got a family!", "Not so high!"],
            Driving: ["Green means go!", "Move it!", "Every single morning.", "Come on, come on."],
            Praise: ["Way to go!", "Brightmoor loves you!", "That's our hero!", "Thank you!"],
            Curse: ["You call that help?", "Who pays for that?", "Show-off!", "My car was there!"],
            Panic: ["Run!", "Get back!", "Not again!", "Somebody call someone!"]
        );

    /// <summary>
    /// For men over 55, and the test is strict: the shopkeeper at 56 has this voice, while a man of
    /// exactly 55 would still have Man. It is lower and slower than YoungWoman, at pitch 98 and
    /// pace 5 against 232 and 7.
    /// </summary>
    public static VoiceCast OlderMan { get; } =
        new(
            "Older man",
            new Babble(Pitch: 98f, Pace: 5f),
            TimidBump: ["Oh, goodness.", "Steady now.", "My hip!"],
            BoldBump: ["In my day we walked.", "Some manners, please.", "Careful, young man."],
            FanaticBump: ["Wait till I tell the club!", "Sign my hat!", "A real hero!"],
            Struggle: ["My heart can't take it!", "I'm too old for this!", "Lower, please!", "My glasses!"],
            Driving: ["Honestly.", "Indicate, will you?", "This traffic!", "Slow down, lad."],
            Praise: ["Well done, son!", "Splendid!", "Bravo!", "Good show!"],
            Curse: ["Disgraceful!", "I'll write a letter!", "Hooligan!", "Have you no shame?"],
            Panic: ["Oh, my word!", "Help!", "Get inside!", "Mind out!"]
        );

    /// <summary>
    /// For women of 30 and over, with no upper limit: the courier at 31 and the grandmother at 71
    /// both speak with it, so its lines have to suit either.
    /// </summary>
    public static VoiceCast Woman { get; } =
        new(
            "Woman",
            new Babble(Pitch: 205f),
            TimidBump: ["Oh! Pardon me.", "Sorry!", "Eek!"],
            BoldBump: ["Do you mind?", "Personal space!", "Really?"],
            FanaticBump: ["Oh my gosh, it's him!", "I'll never wash this coat!", "Hi! Hi!"],
            Struggle: ["Put me down this minute!", "Help!", "Not my bag!", "I hate heights!"],
            Driving: ["Oh, come on!", "Typical.", "I'm late already.", "Pick a lane!"],
            Praise: ["Thank you!", "My hero!", "You're amazing!", "Whoo!"],
            Curse: ["You brute!", "Look at this mess!", "Some hero you are!", "Get lost!"],
            Panic: ["Run!", "Somebody help!", "Oh no, oh no!", "Get away!"]
        );

    /// <summary>
    /// For women under 30, such as the florist at 29; at exactly 30 she would change to Woman. It
    /// has the highest pitch of the six, which Grunts uses as well as the spoken lines.
    /// </summary>
    public static VoiceCast YoungWoman { get; } =
        new(
            "Young woman",
            new Babble(Pitch: 232f, Pace: 7f),
            TimidBump: ["Oops!", "Sorry, sorry!", "Oh!"],
            BoldBump: ["Rude!", "Watch where you fly!", "Seriously?"],
            FanaticBump: ["Can I get a picture?", "Follow me back!", "Ahh! It's you!"],
            Struggle: ["Put me down!", "This isn't funny!", "My phone!", "Not the river!"],
            Driving: ["Move!", "Ugh, traffic.", "Go, go, go!", "Nice signalling."],
            Praise: ["Best hero ever!", "So cool!", "Love you!", "Yes!"],
            Curse: ["Total jerk!", "Get out of my city!", "That's so not okay!", "Loser!"],
            Panic: ["Run!", "Oh no!", "Get out of here!", "Help us!"]
        );

    /// <summary>
    /// Chosen when a name starts with "Swat", in exactly that case. This is tested before age, so
    /// the sergeant at 48 and the officer at 33 sound alike. The Curse lines are orders to attack,
    /// so that occasion reads as hostility here rather than as insult.
    /// </summary>
    public static VoiceCast Officer { get; } =
        new(
            "Officer",
            new Babble(Pitch: 104f, Pace: 7f),
            TimidBump: ["Move along.", "Step aside.", "Careful."],
            BoldBump: ["Back off!", "Hands where I can see them!", "Don't push it."],
            FanaticBump: ["Stand down!", "Freeze!", "You're under arrest!"],
            Struggle: ["Officer down!", "Release me!", "Backup!", "Put me down, now!"],
            Driving: ["Unit moving.", "Clear the road!", "In pursuit.", "Pull over!"],
            Praise: ["Good work.", "Much obliged.", "Thanks for the assist.", "Nice one."],
            Curse: ["Target in sight!", "Open fire!", "Take him down!", "Surrender!"],
            Panic: ["Fall back!", "Take cover!", "Man down!", "Get clear!"]
        );

    /// <summary>
    /// Chosen when a name starts with "Thug". The word must come first: a "Male_Thug" would be
    /// given Man or OlderMan by age. This is the lowest pitch of the six.
    /// </summary>
    public static VoiceCast Thug { get; } =
        new(
            "Thug",
            new Babble(Pitch: 90f, Pace: 5.5f),
            TimidBump: ["Easy, easy.", "My bad.", "Whoa there."],
            BoldBump: ["You lost?", "Wrong street, cape.", "Keep walking."],
            FanaticBump: ["Come on then!", "Let's go!", "You and me!"],
            Struggle: ["Get off me!", "You'll regret this!", "Drop me and see!", "Boss!"],
            Driving: ["Out the way!", "Step on it!", "Move!", "Lose him!"],
            Praise: ["Respect.", "Not bad.", "Fair enough.", "Okay, okay."],
            Curse: ["Get him!", "You're done!", "Light him up!", "Eat this!"],
            Panic: ["Scatter!", "Run for it!", "He's here!", "Every man for himself!"]
        );

    /// <summary>
    /// Must stay below the six voices. Static initialisers run in written order, so a voice
    /// declared after this line would still be null when the list is filled.
    /// </summary>
    public static IReadOnlyList<VoiceCast> All { get; } = [Man, OlderMan, Woman, YoungWoman, Officer, Thug];

    /// <summary>The voice that suits a townsperson.</summary>
    public static VoiceCast For(Townsperson person) =>
        person.Name switch
        {
            var name when name.StartsWith("Swat", StringComparison.Ordinal) => Officer,
            var name when name.StartsWith("Thug", StringComparison.Ordinal) => Thug,
            _ when person.Person.Physique.IsFemale => person.Person.Physique.Age < 30f ? YoungWoman : Woman,
            _ => person.Person.Physique.Age > 55f ? OlderMan : Man,
        };
}
