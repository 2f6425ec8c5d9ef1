namespace Game.Theme;

/// <summary>The icon family. Each is the white picture of its name in assets/Icons, tinted where it is used.</summary>
public enum Icon
{
    AddFriend, Back, Backpack, Bank, Bell, Block, Bolt, Book, Calendar, Camera, Cards, Chart, Chat, Check, Chip, Clock, Close,
    Coffee, Copy, Crown, Dice, Dislike, Down, Download, Edit, Erase, Exit, Eye, EyeOff, Female, Fire, Flag, Friends, Fullscreen, Gamepad,
    Gem, Gift, Globe, Hand, Heart, Help, History, Home, Inbox, Info, Key, Left, Like, Link, List, Lock, Mail, Male, Medal, Megaphone,
    Menu, Microphone, Minus, Missions, More, Music, Mute, Phone, Piggy, Play, Plus, Ranking, Refresh, Right, Search, Seat, Send,
    Settings, Share, Shield, Shop, Signal, Slots, Smile, Sound, Spade, Sparkle, StandUp, Star, Support, Swap, Table, Ticket,
    Trash, Trophy, Up, User, Vibrate, Video, Wallet, Warning, Wifi,
}
