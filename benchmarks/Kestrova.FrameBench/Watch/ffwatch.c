// ffwatch: starts a program and tells, from outside it, when its window is first mapped and when the window
// first shows a pixel that is not black (its first presented frame), in ms after the start.
// usage: ffwatch W H -- CMD [ARG...]
// Once the first frame is seen the program is sent SIGTERM, so it need not end by itself.
// Run it on an X server started with -br (a black root), so a window not yet drawn reads black.
// Built by benchmarks/frames: gcc -O2 -o ffwatch ffwatch.c -lX11
#define _GNU_SOURCE
#include <X11/Xlib.h>
#include <X11/Xutil.h>
#include <signal.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/wait.h>
#include <time.h>
#include <unistd.h>

static double now_ms(void) {
    struct timespec t;
    clock_gettime(CLOCK_MONOTONIC, &t);
    return t.tv_sec * 1e3 + t.tv_nsec / 1e6;
}

// a window may go away between the query and the look at it
static int ignore_errors(Display *d, XErrorEvent *e) { (void)d; (void)e; return 0; }

// some pixel of a 16 x 16 patch near the window's corner is not black
static int painted(Display *d, Window w) {
    XImage *img = XGetImage(d, w, 2, 2, 16, 16, AllPlanes, ZPixmap);
    if (!img) return 0;
    int found = 0;
    for (int y = 0; y < 16 && !found; y++)
        for (int x = 0; x < 16 && !found; x++)
            found = (XGetPixel(img, x, y) & 0xFFFFFF) != 0;
    XDestroyImage(img);
    return found;
}

int main(int argc, char **argv) {
    if (argc < 5 || strcmp(argv[3], "--") != 0) {
        fprintf(stderr, "usage: ffwatch W H -- CMD [ARG...]\n");
        return 2;
    }
    int width = atoi(argv[1]), height = atoi(argv[2]);
    Display *d = XOpenDisplay(NULL);
    if (!d) {
        fprintf(stderr, "ffwatch: no X display\n");
        return 2;
    }
    XSetErrorHandler(ignore_errors);
    Window root = DefaultRootWindow(d);
    double start = now_ms();
    pid_t pid = fork();
    if (pid < 0) {
        perror("ffwatch: fork");
        return 2;
    }
    if (pid == 0) {
        execvp(argv[4], argv + 4);
        perror("ffwatch: exec");
        _exit(127);
    }
    double mapped = -1, first = -1;
    int status = 0, ended = 0;
    // polled every millisecond, for a minute at most
    while (first < 0 && now_ms() - start < 60000) {
        if (waitpid(pid, &status, WNOHANG) == pid) {
            ended = 1;
            break;
        }
        Window r, p, *kids = NULL;
        unsigned int n = 0;
        if (XQueryTree(d, root, &r, &p, &kids, &n)) {
            for (unsigned int i = 0; i < n && first < 0; i++) {
                XWindowAttributes a;
                if (!XGetWindowAttributes(d, kids[i], &a)) continue;
                if (a.map_state != IsViewable || a.width != width || a.height != height) continue;
                if (mapped < 0) mapped = now_ms() - start;
                if (painted(d, kids[i])) first = now_ms() - start;
            }
            if (kids) XFree(kids);
        }
        if (first < 0) usleep(1000);
    }
    if (!ended) {
        if (first >= 0) kill(pid, SIGTERM);
        waitpid(pid, &status, 0);
    }
    printf("FF mapped_ms=%.1f first_frame_ms=%.1f rc=%d\n", mapped, first,
           WIFEXITED(status) ? WEXITSTATUS(status) : 128 + WTERMSIG(status));
    fflush(stdout);
    return 0;
}
