/*
 * Holds one text sheet of face pictures for monster skins. HoglinSkin.Paint parses it with
 * PixelArt.ParseSheet and asks for the picture named hoglin at 12 by 8, which it lays over the
 * front of the head. The names after each @ therefore act as lookup keys, and a picture's rows
 * must keep the size its caller asks for.
 */
namespace Blockyard.Content.Art;

/// <summary>The monsters' faces as pixel art, each the size of its head's front face.</summary>
internal static class MonsterFaceArt
{
    public const string Name = "MonsterFaces";

    public const string Text = """
        . transparent
        @zombie
        G #5d8470  g #4c6f5e  d #3b5a4c  k #0f180c  e #c8e0a0  m #263a20
        gGGdGGGg
        GGgGGGdG
        GdGGGgGG
        GkkGGkkG
        GkeGGekG
        GGGddGGG
        GmmmmmmG
        gGmGGmGg
        @blood_zombie = zombie
        G #a83a32  g #8c2c26  d #6a1e1a  k #1a0606  e #ffd23a  m #3a0a08
        @wither_skeleton
        B #3a3a3a  b #2c2c2c  d #1e1e1e  k #050505  l #4a4a4a  t #5e5e5e
        lBBBBBBl
        BBlBBBBB
        BBBbBBlB
        BkkBBkkB
        BkkBBkkB
        BBBkkBBB
        BktktktB
        bBkBkBkb
        @piglin
        P #eba3a0  p #d98c8a  d #b86e6e  k #1a1010  w #f4efe0  e #2a1a1a  g #f2c230
        pPPPPPPPPp
        PPPPPPPPPP
        PPpPPPPpPP
        PweePPeewP
        PPPPPPPPPP
        PPPPPPPPPP
        PPPddddPPP
        PwPPPPPPwP
        @piglin_snout
        S #f2b4b0  s #d98c8a  k #5a2a2a
        SSSS
        SksS
        ssss
        @skeleton = wither_skeleton
        B #c8c8c0  b #b0b0a8  d #8a8a84  k #2a2a2a  l #dcdcd4  t #f0f0e8
        @brute = piglin
        P #d49490  p #c07e7a  d #a05e5e  k #1a1010  w #f4efe0  e #3a0a0a  g #f2c230
        @zombie_pig
        P #d8908c  p #b87a76  G #7aa05a  g #5a8040  w #ece8d8  k #1a1010  e #f2efe0  r #6a2a2a
        pPPGgPPPPp
        PPPgPPPwwP
        PPpPPPPwwP
        PkePPPPekP
        PPPPPPgPPP
        PPrPPPPPPP
        PPPrrrrPPP
        PwPPPPPPwP
        @hoglin
        H #9a6a4e  h #7a5038  d #5a3826  k #1a0e08  e #2a1a10  n #c08a6a  N #8a5a44
        hHHHHHHHHHHh
        HHhHHHHHHhHH
        HkkHHHHHHkkH
        HHHHHHHHHHHH
        HHHnnnnnnHHH
        HHHnNnnNnHHH
        hHHnnnnnnHHh
        hhHHHHHHHHhh
        @spider
        S #3b322c  s #2c2520  r #b01818  R #ff5a4a  k #120d0a
        SSSSSSSS
        SsSSSSsS
        SRrSSrRS
        SrrSSrrS
        SSsRRsSS
        SRsSSsRS
        SsSSSSsS
        SkSSSSkS
        """;
}
