# The window smoke run, after the tests: every scene of the development build list (the player's
# scenes, then the demo, contact sheets and creature showcase) is opened in a real window on a
# virtual display, stepped for about three seconds with a little scripted input, and a screenshot of
# each is written into smoke-out/ and checked to be neither blank nor of one colour. The run fails if
# any scene throws or any screenshot shows nothing.
#
# A bare Debian 12 lacks the virtual display and the client libraries that raylib (GLFW, miniaudio)
# opens at run time: libraylib.so itself links only libc and libm, and loads the X11, GL and ALSA
# libraries below with dlopen. Install only what is missing, so a machine that has them needs no network.
smoke_packages=(xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libx11-xcb1 libxcursor1 libxrandr2
    libxinerama1 libxi6 libxext6 libxrender1 libasound2)
smoke_missing=()
for package in "${smoke_packages[@]}"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || smoke_missing+=("$package")
done
if ((${#smoke_missing[@]} > 0)); then
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${smoke_missing[@]}"
fi
xvfb-run -a -s '-screen 0 1920x1080x24' dotnet src/Blockyard/bin/Release/net10.0/Blockyard.dll --smoke smoke-out --windowed
