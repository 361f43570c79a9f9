/*
 * Holds the word lists from which GenerateName draws one template, one adjective and one noun. A
 * template's double braces name what is filled in, while a noun's single braces hold its endings,
 * which Forms resolves before the noun goes into the template. "Cat{s}" gives Cat and Cats,
 * "G{oose|eese}" gives Goose and Geese, and "Deer" without braces serves as both. Endings must be
 * made of word characters: a form such as "{|en}" isn't recognised and its braces would show up in
 * the name.
 */
namespace Tunebrix.Game;

partial class LabelNameGenerator
{
    /// <summary>
    /// Adjectives are set against the noun without a space, so the capital letters separate the
    /// words, as in FunkyCat. Entries are equally likely, and the list must not be empty, since
    /// Pick indexes into it.
    /// </summary>
    static readonly string[] adjectives =
    [
        "Red", "Orange", "Blue", "Green", "Pink", "White", "Black", "Kid", "Nice", "Mean", "South", "North", "East", "West", "Funky",
    ];

    /// <summary>
    /// Known tokens are first, last, firsti, lasti, adj and noun. Any other word in double braces,
    /// nouns included, is filled with the plural, so a misspelt token doesn't fail but yields a
    /// plural noun. A template decides by itself which of the drawn parts are used: "Lil {{first}}"
    /// ignores the noun and the adjective.
    /// </summary>
    static readonly string[] templates =
    [
        "{{firsti}}.{{lasti}}. Records", "Lil {{first}}", "DJ {{first}}", "DJ {{last}}", "{{first}} Records", "Sounds of {{first}}",
        "{{first}} Studios", "{{first}} Industries", "{{first}} Inc", "{{first}}Fresh", "{{first}} Beatz", "{{last}} Beatz",
        "{{first}}'s House", "{{first}}'s Garage", "{{first}} Tunes", "{{first}}Jamz", "DJ {{noun}}", "DJ{{adj}}{{noun}}",
        "{{noun}} Records", "Lil {{noun}}", "{{noun}}Fresh", "{{adj}}{{noun}} Beats", "{{noun}} Beats", "{{noun}} Beatz",
        "{{first}}{{noun}}", "{{noun}}Tunes", "{{noun}}Jamz", "Rockin {{nouns}}", "Jammin {{nouns}}", "The {{nouns}}",
    ];

    /// <summary>Braces hold the plural ending, or the singular and the plural ending with a bar between them.</summary>
    static readonly string[] nouns =
    [
        "Aardvark{s}", "Alligator{s}", "Anchovie{s}", "Alpaca{s}", "Ant{s}", "Anteater{s}", "Antelope{s}", "Armadillo{s}", "Axolotl{s}",
        "Badger{s}", "Barracuda{s}", "Barnacle{s}", "Bat{s}", "Bear{s}", "Beaver{s}", "Bee{s}", "Bird{s}", "Butterfl{y|ies}",
        "Camel{s}", "Capybara{s}", "Cassowar{y|ies}", "Cat{s}", "Caterpillar{s}", "Centipede{s}", "Chameleon{s}", "Cheetah{s}",
        "Chicken{s}", "Chihuahua{s}", "Chipmunk{s}", "Coati{s}", "Cougar{s}", "Cow{s}", "Coyote{s}", "Crab{s}", "Croc{s}",
        "Crocodile{s}", "Deer", "Dog{s}", "Dolphin{s}", "Donkey{s}", "Dragon{s}", "Duck{s}", "Dino{s}", "Dinosaur{s}", "Eagle{s}",
        "Eel{s}", "Elephant{s}", "Emu{s}", "Falcon{s}", "Fennec{s}", "Ferret{s}", "Fish", "Flamingo{s}", "Fl{y|ies}", "Fossa{s}",
        "Fox{es}", "Frog{s}", "Gerbil{s}", "Giraffe{s}", "Goat{s}", "G{oose|eese}", "Gopher{s}", "Grasshopper{s}", "Greyhound{s}",
        "Hamster{s}", "Hedgehog{s}", "Heron{s}", "Hippo{s}", "Horse{s}", "Hummingbird{s}", "Hyena{s}", "Iguana{s}", "Insect{s}",
        "Jackal{s}", "Jaguar{s}", "Jellyfish{es}", "Kangaroo{s}", "Kiwi{s}", "Koala{s}", "Krill{s}", "Lemur{s}", "Leopard{s}",
        "Lion{s}", "Lizard{s}", "Llama{s}", "Lobster{s}", "Lynx{es}", "Macaw{s}", "Mastadon{s}", "Meerkat{s}", "Mongoose{s}",
        "Moose{s}", "Mouse{s}", "Vex9{s}", "Narwhal{s}", "Newt{s}", "Ocelot{s}", "Octop{us|i}", "Opossum{s}", "Ostrich{es}",
        "Oyster{s}", "Panther{s}", "Parrot{s}", "Pelican{s}", "Penguin{s}", "Pigeon{s}", "Piranha{s}", "Platypus{es}", "Poodle{s}",
        "Possum{s}", "Porcupine{s}", "Porpose{s}", "Puffin{s}", "Pug{s}", "Puma{s}", "Rabbit{s}", "Raccoon{s}", "Rat{s}", "Reindeer",
        "Rhino{s}", "Sardine{s}", "Scorpion{s}", "Seahorse{s}", "Seal{s}", "Shark{s}", "Sheep", "Shrimp{s}", "Skunk{s}", "Sloth{s}",
        "Snail{s}", "Snake{s}", "Sparrow{s}", "Squid", "Squirrel{s}", "Stingray{s}", "Swan{s}", "Tapir{s}", "Termite{s}", "Tiger{s}",
        "Tortoise{s}", "Toucan{s}", "Turkey{s}", "Tuna", "Vulture{s}", "Walrus{es}", "Weasel{s}", "Wol{f|ves}", "Wolverine{s}",
        "Yak{s}", "Zebra{s}", "Bean{s}", "Shadow{s}", "Pants", "Comet{s}", "Star{s}",
    ];
}
